using Hotplate.IconMaker;

// Paints the game's icon and writes the files the builds use: a PNG for the Linux desktop entry and, beside it, one per
// icon-theme size named hotplate-SIZE.png (for the menu and the window), an .ico for the Windows executable and an
// .icns for the macOS app bundle. Run by scripts/make-icon; the files are kept in the repository.
if (args.Length != 3)
{
    Console.Error.WriteLine("usage: IconMaker PNG-FILE ICO-FILE ICNS-FILE");
    return 1;
}
File.WriteAllBytes(args[0], PngFile.Encode(IconArt.Paint(IconSizes.Png), IconSizes.Png, IconSizes.Png));
foreach (var size in IconSizes.Hicolor)
{
    var sized = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(args[0]))!, $"{Path.GetFileNameWithoutExtension(args[0])}-{size}.png");
    File.WriteAllBytes(sized, PngFile.Encode(IconArt.Paint(size), size, size));
}
File.WriteAllBytes(args[1], IcoFile.Encode(IconSizes.Ico.Select(size => (size, IconArt.Paint(size))).ToArray()));
File.WriteAllBytes(args[2], IcnsFile.Encode(IconSizes.Icns.Select(e => (e.Type, e.Size, IconArt.Paint(e.Size, IconSizes.IcnsInset))).ToArray()));
Console.WriteLine($"Wrote {args[0]} (and its {IconSizes.Hicolor.Length} sizes beside it), {args[1]} and {args[2]}.");
return 0;
