/*
 * Plays the game with seeded random input and fails when a screen cannot be left or when the game
 * holds on to more and more. Run takes a census of a fresh game, then alternates rounds with
 * further censuses until enough frames have been played. A round opens a screen or a level, acts
 * at random for a while, and then keeps acting until the scene changes. Every random choice here
 * draws on one generator, so adding, removing or reordering a draw changes what a given seed
 * plays.
 */
using System.Numerics;
using Rattletrap.Game.GameFrame;
using Rattletrap.Game.Online;
using Rattletrap.Game.Presentation;
using Rattletrap.Host;
using Rattletrap.Host.Input;
using Rattletrap.Host.Physics;
using Rattletrap.Host.Platform;
using Rattletrap.Host.Rendering;
using Rattletrap.Host.Scenes;
using Rattletrap.Host.Scripting;
using Rattletrap.Tools.Baking.Levels;
using Rattletrap.Tools.Playing;

namespace Rattletrap.Tools.Soaking;

/// <summary>Plays at random in rounds. Each starts on some screen and must end by leaving a screen through input alone.</summary>
sealed class Monkey(GameSession game, Random random)
{
    const int FramesPerRound = 1500;
    const int FramesToLeave = 20_000;
    const int PowerUpStock = 3;

    static readonly string[] s_devices = ["Pc", "Android", "Ios"];
    static readonly Key[] s_keys = [Key.Escape, Key.Return, Key.S, Key.F, Key.LeftArrow, Key.RightArrow, Key.KeypadPlus, Key.KeypadMinus, Key.Digit1, Key.D];

    readonly IReadOnlyList<LevelSource> m_levels = LevelSource.ReadAll(Workspace.Current);
    /// <summary>
    /// Reads the game's catalogue, so a monkey can be made only once a session is running.
    /// </summary>
    readonly string[] m_screens = Screens();
    readonly Compositor m_compositor = new();
    int m_frames;

    static string Whereabouts => $"{Scene.Name} {GameManager.Instance.CurrentSceneName} {QZVBehaviour.levelManager?.gameState}";

    /// <summary>The screens that a round may open on: the menus, and the selector of each collection in the catalogue.</summary>
    static string[] Screens()
    {
        GameData catalogue = QZVBehaviour.gameData;
        return ["MainMenu", "EpisodeSelection", .. catalogue.m_episodeLevels.Select(episode => episode.Name), catalogue.m_sandboxLevels.Name, catalogue.m_raceLevels.Name, "BigPigFeed"];
    }

    public static void Run(int seed, int frames)
    {
        // The seed picks the device as well: 4 % 3 is 1, so seed 4 plays as Android. The seed must
        // not be negative, or the index would be too.
        string device = s_devices[seed % s_devices.Length];
        using GameSession game = GameSession.FromTheStart(GameSession.NewOptions with { Seed = seed, Device = device, StartedAt = DateTime.UnixEpoch.AddYears(50) });
        Monkey monkey = new(game, new Random(seed));
        try
        {
            Census first = Census.Take(game);
            // Only frames spent in Act count, not those of loading or of the census. A round is
            // never cut short, so the total may pass the limit.
            while (monkey.m_frames < frames)
            {
                monkey.PlayRound();
                // The comparison is with the first census, not the previous one, so a small leak
                // in each round adds up until it shows.
                Census.Take(game).ExpectNoGrowthSince(first);
            }
        }
        catch (ScriptException fault)
        {
            throw new ScriptException($"{device}, after {monkey.m_frames} frames, in {Whereabouts}: {fault.Message}");
        }
    }

    void PlayRound()
    {
        Enter();
        for (int end = m_frames + FramesPerRound; m_frames < end;)
            Act();

        int deadline = m_frames + FramesToLeave;
        // The scene is noted after the random play, wherever that has led. A load that starts also
        // ends the loop, so reloading the same scene counts as leaving.
        for (string scene = Scene.Name; Scene.Name == scene && !Scene.IsLoading; Act())
        {
            if (m_frames > deadline)
                throw new ScriptException("no input leaves this screen");
        }
    }

    /// <summary>Random clicks seldom build a machine that works, so most levels begin with one of their own.</summary>
    void Enter()
    {
        GameProgress.SetBluePrintCount(PowerUpStock);
        GameProgress.SetSuperGlueCount(PowerUpStock);
        GameProgress.SetSuperMagnetCount(PowerUpStock);
        GameProgress.SetTurboChargeCount(PowerUpStock);
        // A third of the rounds open a screen. The other two thirds open a level: a sixth of all
        // rounds leave it unbuilt, a third build a solution without its presses, and a sixth also
        // run them.
        if (random.Next(3) == 0)
        {
            GameProgress.AddDesserts("Cupcake", PowerUpStock);
            GameManager.Instance.LoadSceneDirectly(Pick(m_screens));
            game.FinishLoading();
            return;
        }

        LevelSource level = Pick(m_levels);
        GameManager.Instance.LoadLevelDirectly(level.Name);
        game.FinishLoading();
        if (random.Next(4) == 0)
            return;
        Solution solution = Pick(level.Solutions);
        CloseOverlays();
        Driver driver = new(game);
        driver.Arrive();
        driver.Build(solution.Design);
        if (random.Next(3) == 0)
            driver.Run(solution.Presses);
    }

    /// <summary>
    /// A window of the platform, such as an alert that a random click asked for, outlives the change of screen and holds the
    /// pointer, so the player answers it before building.
    /// </summary>
    void CloseOverlays()
    {
        // The limit of three keeps an overlay that ignores the key from holding up the round for
        // ever.
        for (int tries = 0; tries < 3 && Scene.FindAll<SystemOverlay>().Any(overlay => overlay.Enabled); tries++)
            game.Tap(Key.Escape);
    }

    void Act()
    {
        // Gestures take differing numbers of frames, so the cost of an action is measured on the
        // clock.
        int before = Clock.FrameCount;
        // The bounds are cumulative: 35 to 47 clicks anywhere, which is 13 in 100, and the default
        // takes the last 14.
        switch (random.Next(100))
        {
            case < 35: game.Click(OnWidget()); break;
            case < 48: game.Click(Anywhere()); break;
            case < 60: game.Drag(OnWidget(), Anywhere()); break;
            case < 68: game.Drag(Anywhere(), Anywhere()); break;
            case < 71: game.Play(Gestures.Click(Anywhere(), MouseButton.Right)); break;
            case < 75: game.Tap(Key.Escape); break;
            case < 79: game.Tap(Pick(s_keys)); break;
            case < 82: game.Play(Gestures.TurnWheel(random.Next(-5, 6))); break;
            case < 84: Interrupt(Engine.NotifyPause, true); break;
            case < 86: Interrupt(Engine.NotifyFocus, false); break;
            default: game.Step(random.Next(1, 120)); break;
        }
        m_frames += Clock.FrameCount - before;
        m_compositor.Compose();
        // Random input may quit the game, which is no fault. The frames are added up before the
        // restart, so it cannot disturb the difference.
        if (App.IsQuitting)
            game.Restart();
    }

    /// <summary>
    /// Sends the given value and then its opposite, as pausing is announced by true but loss of
    /// focus by false. The gap is 0 to 2 frames, so both may arrive within the same frame.
    /// </summary>
    void Interrupt(Action<bool> notify, bool away)
    {
        notify(away);
        game.Step(random.Next(3));
        notify(!away);
    }

    /// <summary>Mostly near the middle, where the build grid is.</summary>
    Vector2 Anywhere() => new Vector2(random.NextSingle() + random.NextSingle(), random.NextSingle() + random.NextSingle()) * new Vector2(Screen.Width, Screen.Height) / 2;

    /// <summary>
    /// Picks among widgets whose collider is enabled, and clamps the point because a widget may lie
    /// off the screen. Without such a widget or a HUD camera it falls back to any point.
    /// </summary>
    Vector2 OnWidget() =>
        Scene.FindAll<Widget>().FindAll(widget => widget.Owner.Get<Collider>()?.Enabled == true) is [_, ..] widgets && QZVBehaviour.hudCamera is { } camera
            ? Vector2.Clamp(camera.WorldToScreen(Pick(widgets).Owner.Position).AsVector2(), Vector2.Zero, new Vector2(Screen.Width - 1, Screen.Height - 1))
            : Anywhere();

    /// <summary>
    /// The list must not be empty: Next(0) gives 0, and the index then throws.
    /// </summary>
    T Pick<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];
}
