using Hotplate.IconMaker;

// Paints the game's icon and writes the files the builds use: a PNG for the window and the Linux desktop entry,
// an .ico for the Windows executable and an .icns for the macOS app bundle. Run by scripts/make-icon; the files are
// kept in the repository.
if (args.Length != 3)
{
    Console.Error.WriteLine("usage: IconMaker PNG-FILE ICO-FILE ICNS-FILE");
    return 1;
}
File.WriteAllBytes(args[0], PngFile.Encode(IconArt.Paint(IconSizes.Png), IconSizes.Png, IconSizes.Png));
File.WriteAllBytes(args[1], IcoFile.Encode(IconSizes.Ico.Select(size => (size, IconArt.Paint(size))).ToArray()));
File.WriteAllBytes(args[2], IcnsFile.Encode(IconSizes.Icns.Select(e => (e.Type, e.Size, IconArt.Paint(e.Size, IconSizes.IcnsInset))).ToArray()));
Console.WriteLine($"Wrote {args[0]}, {args[1]} and {args[2]}.");
return 0;
