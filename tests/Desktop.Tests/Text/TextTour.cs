using Content.Tests.Playthrough;
using Hearth;
using Hearth.Desktop;
using Hotplate.Content;
using TestKit;

namespace Desktop.Tests.Text;

/// <summary>
/// The real scenes walked through every screen and panel that shows words, in the states where they show, each
/// checked by a <see cref="TextFitCheck"/> at every text size in one shape of screen. Each leg starts its own world.
/// </summary>
internal sealed class TextTour(TextFitCheck check, ScreenShape shape, Language language)
{
    private const float Settle = 0.6f;
    private TestWorld w = null!;

    /// <summary>Checks the screen as it stands at each text size, naming it <paramref name="screen"/>.</summary>
    private void Visit(string screen)
    {
        // Slides and fades in first: the check reads the screen at rest.
        w.Seconds(Settle);
        foreach (var size in TextSizes.All)
        {
            w.World.ChooseTextSize(size);
            w.Frames();
            check.Check($"{language.Tag} {size} {shape} {screen}", size.Scale());
        }
    }

    private GameDriver Game(int level = 1, bool mute = false, Action<string>? prepare = null)
    {
        NewWorld(mute);
        prepare?.Invoke(w.DataPath);
        return new GameDriver(w, level);
    }

    // A world in the tour's shape and language, before any scene is built.
    private TestWorld NewWorld(bool mute = false)
    {
        w = new TestWorld(mute: mute);
        w.World.ScreenShape = shape;
        Words.Current.Use(language);
        return w;
    }

    public void Title()
    {
        using var world = NewWorld();
        w.World.Scenes.SetList(GameScenes.Create());
        TestWorld.EnsureMainThreadContext();
        w.World.Scenes.LoadNow(0);
        w.Frames(2);
        Visit("title card");
    }

    /// <summary>Level 1 from the start prompt to the win, muted so the muted marks show, with every panel opened on the way.</summary>
    public void FirstLevel()
    {
        var game = Game(mute: true);
        using var world = w;
        var hud = game.Hud;
        w.Until(() => hud.startPrompt.GameObject.ActiveSelf, what: "the start prompt");
        Visit("start prompt");
        Panels(game);
        game.Start();
        Visit("tutorial: the station");
        var grill = game.Station<GrillPlace>();
        game.Focus(grill);
        Visit("tutorial: the tray");
        game.Pick(game.Trays[0]);
        Visit("tutorial: placing");
        game.DragOverCells(grill, 2);
        w.Seconds(0.5f);
        Visit("playing");
        game.Press(hud.removeToggle);
        Visit("removing");
        game.Press(hud.removeToggle);
        game.Pick(game.Trays[0]);
        game.DragOverCells(grill, 4);
        w.Seconds(0.5f);
        if (game.Rating.Rating < 1f) throw new InvalidOperationException($"the grill should be full, rating {game.Rating.Rating}");
        Visit("tutorial: cook");
        foreach (var kind in new[] { InputKind.Keys, InputKind.Pad })
        {
            hud.focus.LastInput.Use(kind);
            w.Frames();
            Visit($"playing by {kind}");
        }
        hud.focus.LastInput.Use(InputKind.Pointer);
        hud.pauseMenu.Open();
        Visit("pause menu");
        hud.pauseMenu.AskToQuit();
        Visit("quit question");
        hud.quitDialog.Close();
        hud.pauseMenu.Resume();
        game.CookToTheEnd();
        w.Seconds(4f);
        Visit("win");
    }

    private void Panels(GameDriver game)
    {
        var hud = game.Hud;
        hud.settingsPanel.Open();
        Visit("settings panel");
        var keys = hud.settingsPanel.keysPanel;
        keys.Open();
        foreach (var page in new[] { "keys", "gamepad" })
        {
            Visit($"keys panel: {page}");
            keys.Listen(Array.FindLastIndex(keys.actions, a => page == "keys" || PadBindings.CanRebind(a)));
            Visit($"keys panel: {page}, waiting");
            keys.TogglePage();
        }
        keys.Close();
        hud.settingsPanel.Close();
        var shop = hud.shopPanel!;
        shop.Open();
        foreach (var _ in ShopCatalogue.Categories)
        {
            w.Frames();
            Visit($"shop: {shop.Category}");
            shop.NextCategory();
        }
        shop.Close();
        w.Frames();
    }

    /// <summary>A player far into the game: a level and a balance of many digits on the HUD, the shop and the end screen.</summary>
    public void FarIn(int level, int coins)
    {
        // The driver would write its own save for any level but the first.
        var game = Game(prepare: data =>
        {
            Directory.CreateDirectory(Path.Combine(data, "saves"));
            File.WriteAllText(Path.Combine(data, "saves", "SAVES.json"), $$"""{ "Int|Level": {{level}}, "Int|Coins": {{coins}} }""");
        });
        using var world = w;
        w.Until(() => game.Hud.startPrompt.GameObject.ActiveSelf, what: "the start prompt");
        Visit($"level {level} with {coins} coins");
        game.Hud.shopPanel!.Open();
        Visit($"shop with {coins} coins");
    }

    public void Lose()
    {
        // The first level cannot be lost while its tutorial guides.
        var game = Game(level: 2);
        using var world = w;
        var grill = game.PlaceOnFirstGrill();
        // As few pieces as bring COOK! in: the first star lights before a win.
        var screen = new PixelRect(0f, 0f, Screen.Width, Screen.Height);
        for (var pieces = 1; !screen.Contains(game.Hud.cookButton.RectTransform.ScreenRect.Center); pieces++)
        {
            game.DragOverCells(grill, pieces);
            w.Seconds(0.5f);
        }
        game.CookToTheEnd();
        w.Seconds(4f);
        Visit("lose");
    }

    /// <summary>Level 4's hint line, showing each hint the game has, in the words for each kind of input.</summary>
    public void Hints(IEnumerable<InputPhrase> lines)
    {
        var game = Game(level: 4);
        using var world = w;
        game.Start();
        var board = EngineObject.FindAnyOfType<HintBoard>()!;
        w.Until(() => board.Showing is not null, 300, "a hint");
        foreach (var kind in Enum.GetValues<InputKind>())
        {
            game.Hud.focus.LastInput.Use(kind);
            foreach (var line in lines)
            {
                board.line.Phrase = line;
                Visit($"hint by {kind}");
            }
        }
    }

    public void SaveFailure()
    {
        // A file where the save folder belongs refuses every commit, as a full or read-only disk does.
        var game = Game(prepare: data => File.WriteAllText(Path.Combine(data, "saves"), "not a folder"));
        using var world = w;
        var notice = game.Hud.saveNotice.panel;
        w.Until(() => notice.ActiveSelf, what: "the notice");
        Visit("save failure notice");
    }

    /// <summary>One level file played on its own, broken while it plays: the designer's banner says what is wrong.</summary>
    public void LevelBanner(string levelFile)
    {
        using var world = NewWorld();
        var file = Path.Combine(w.DataPath, "my-kitchen.json");
        File.Copy(levelFile, file);
        var session = LevelFileSession.Open(file);
        File.WriteAllText(file, "{ \"stations\": [ ");
        session.Refresh();
        w.World.Scenes.SetList(GameScenes.Create(session));
        TestWorld.EnsureMainThreadContext();
        w.World.Scenes.LoadNow(GoToGameScene.GameSceneIndex);
        w.Frames(3);
        Visit("level file banner");
    }
}
