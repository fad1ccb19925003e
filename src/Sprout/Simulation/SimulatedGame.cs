using System.Numerics;
using Sprout.Autoplay;
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.Hosting;
using Sprout.Engine.Rendering;
using Sprout.Engine.Storage;
using Sprout.Engine.UI;
using Sprout.Game.Content;
using Sprout.Game.Core;
using Sprout.Game.Levels.Dialogue;
using Sprout.Game.Levels.Hair;
using Sprout.Game.UI;
using Sprout.Replay;

namespace Sprout.Simulation;

/// <summary>
/// The real game on the headless host under the game clock, driven the way a player's finger drives it: it opens
/// and closes the game, plays levels, waits with the game open and stays away, and books every coin that comes in
/// under the source that paid it.
/// </summary>
public sealed partial class SimulatedGame : IDisposable
{
    /// <summary>Seconds per frame while playing.</summary>
    public const float PlayStep = 1f / 30f;
    /// <summary>Seconds per frame while the game is open and the player does nothing.</summary>
    public const float IdleStep = 1f;
    /// <summary>A level that has not ended after this many frames counts as stuck.</summary>
    public const int MaxLevelFrames = 30 * 60 * 5;

    private static readonly Vector2 Middle = new(270f, 520f);
    private readonly HeadlessHost _host = new(PlayStep);
    private readonly IKeyValueStore _store;
    private IDisposable? _storeInUse;
    private readonly double[] _earned = new double[Enum.GetValues<RewardSource>().Length];

    public SimulatedGame(IKeyValueStore store) { _store = store; }

    public bool IsOpen { get; private set; }
    public IReadOnlyList<double> Earned => _earned;
    public int LevelsPlayed { get; private set; }

    public MainData Data => MainData.Instance ?? throw new InvalidOperationException("the game is not open");
    public UIManager UI => UIManager.Instance ?? throw new InvalidOperationException("the game is not open");

    /// <summary>Starts the game on the save, as a player opening it, and lets the start screen settle.</summary>
    public void Open()
    {
        if (IsOpen) return;
        FreshWorld();
        Screen.SetSize(PortraitScreen.Width, PortraitScreen.Height);
        _storeInUse ??= SaveStore.Install(_store);
        MainScene.Load();
        IsOpen = true;
        Run(20);
    }

    /// <summary>Quits the game as Esc does: the quit callbacks run (the close time is kept), then the world goes.</summary>
    public void Close()
    {
        if (!IsOpen) return;
        World.Quit();
        GameClock.KeepThroughReset();
        FreshWorld();
        IsOpen = false;
    }

    /// <summary>Time passes with the game closed.</summary>
    public void StayAway(TimeSpan time)
    {
        if (IsOpen) throw new InvalidOperationException("close the game before staying away");
        GameClock.Skip((long)time.TotalMilliseconds);
    }

    /// <summary>Time passes with the game open and nobody touching it; what comes in meanwhile is booked as earnings.</summary>
    public void Wait(TimeSpan time)
    {
        int frames = (int)Math.Ceiling(time.TotalSeconds / IdleStep);
        Book(RewardSource.Earnings, () =>
        {
            _host.FixedStep = IdleStep;
            try { Run(frames); }
            finally { _host.FixedStep = PlayStep; }
        });
    }

    /// <summary>Runs frames at the playing step.</summary>
    public void Run(int frames)
    {
        for (int i = 0; i < frames; i++) Frame();
    }

    /// <summary>The least money the player held after any frame so far.</summary>
    public double LowestMoney { get; private set; } = double.PositiveInfinity;

    private void Frame()
    {
        _host.Step();
        if (MainData.Instance is { } data && data.Money < LowestMoney) LowestMoney = data.Money;
    }

    /// <summary>Runs <paramref name="what"/> and books the money it brought in (spending is no income) under <paramref name="source"/>.</summary>
    public void Book(RewardSource source, Action what)
    {
        double before = Data.Money;
        what();
        double gained = Data.Money - before;
        if (gained > 0) _earned[(int)source] += gained;
    }

    /// <summary>
    /// Presses tap-to-start and plays the level to its reward: the plain reward of the reward panel, or the last
    /// answer of a talk, which pays by itself. What comes in while playing is booked as earnings, the reward as levels.
    /// </summary>
    public void PlayLevel()
    {
        Action takeReward = () => { };
        Book(RewardSource.Earnings, () =>
        {
            RunUntil(() => IsShown(UI.TapToStartPanel.Current) && UI.TapToStartPanel.TapToPlayButton is { } b && b.SceneObject.ActiveInHierarchy, 600, "tap-to-start");
            Press(UI.TapToStartPanel.TapToPlayButton);
            switch (Level.Instance)
            {
                case HairLevel hair: Comb(hair); takeReward = TakePlainReward; break;
                case ChooserLevel: takeReward = Talk(); break;
                default: TapEmbryo(); takeReward = TakePlainReward; break;
            }
        });
        int level = Data.CurrentLevel;
        Book(RewardSource.Levels, () =>
        {
            takeReward();
            RunUntil(() => Data.CurrentLevel != level, MaxLevelFrames, "next level");
            Run(30);
        });
        LevelsPlayed++;
    }

    private void TakePlainReward()
    {
        var plain = WatchesAds ? UI.LevelRewardPanel.LevelRewardX3Button : UI.LevelRewardPanel.LevelRewardButton;
        RunUntil(() => plain != null && plain.SceneObject.ActiveInHierarchy, MaxLevelFrames, "plain reward button");
        Run(15);
        Press(plain);
    }

    /// <summary>A tap at the middle of a widget, as the player sees it: down in one frame, up in the next.</summary>
    public void Press(Component? widget)
    {
        if (widget == null || !widget.SceneObject.ActiveInHierarchy) throw new InvalidOperationException($"{widget?.Name ?? "a button"} is not on screen");
        Tap(ScreenPoint.Of(widget));
    }

    public void Tap(Vector2 screen)
    {
        Input.QueuePointer(PointerEventKind.Down, screen);
        Run(1);
        Input.QueuePointer(PointerEventKind.Up, screen);
        Run(1);
    }

    public static bool IsShown(SceneObject? panel) => Autoplayer.IsShown(panel);

    private bool RewardOpen => IsShown(UI.LevelRewardPanel.Current);

    private void TapEmbryo()
    {
        for (int taps = 0; !RewardOpen; taps++)
        {
            if (taps > 2000) throw new InvalidOperationException("the embryo never grew up");
            Tap(Middle);
            Run(2);
        }
    }

    private void Comb(HairLevel level)
    {
        var aim = new HairAim(level, Camera.Main ?? throw new InvalidOperationException("no camera"));
        var button = UI.HairGameButton ?? throw new InvalidOperationException("no hair button");
        Vector2 at = aim.Next() ?? Middle;
        Input.QueuePointer(PointerEventKind.Down, at);
        RunUntil(() =>
        {
            if (button.SceneObject.ActiveInHierarchy) return true;
            if (aim.Next() is { } next) Input.QueuePointer(PointerEventKind.Move, at = next);
            return false;
        }, MaxLevelFrames, "hair grown");
        Input.QueuePointer(PointerEventKind.Up, at);
        Run(1);
        Press(button);
        RunUntil(() => RewardOpen, MaxLevelFrames, "reward panel");
    }

    /// <summary>Answers along the first way through the talk that wins it; returns the last answer, which wins.</summary>
    private Action Talk()
    {
        var dialogue = Level.Instance!.SceneObject.GetComponentInChildren<Dialogue>(true) ?? throw new InvalidOperationException("a talk without a dialogue");
        var way = TalkWays.Winning(dialogue.Messages);
        if (way.Count == 0) throw new InvalidOperationException($"{Level.Instance.Name} cannot be won");
        for (int i = 0; i < way.Count - 1; i++) Answer(way[i]);
        return () => Answer(way[^1]);
    }

    private void Answer(int press)
    {
        var panel = UI.AnswerPanel;
        RunUntil(() => IsShown(panel.Current) && (press == 1 ? panel.Button1 : panel.Button2) is { } b && b.SceneObject.ActiveInHierarchy, MaxLevelFrames, "answers offered");
        Press(press == 1 ? panel.Button1 : panel.Button2);
        Run(2);
    }

    /// <summary>Runs frames until the condition holds; a game that never gets there stops the simulation with what it waited for.</summary>
    private void RunUntil(Func<bool> condition, int maxFrames, string what)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return;
            Frame();
        }
        if (!condition()) throw new TimeoutException($"the simulated player waited {maxFrames} frames for {what}");
    }

    private static void FreshWorld() => HeadlessHost.ResetWorld();

    public void Dispose()
    {
        Close();
        _storeInUse?.Dispose();
        _storeInUse = null;
    }
}
