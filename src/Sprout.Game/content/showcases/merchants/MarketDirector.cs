using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.UI;
using Sprout.Game.Core;
using Sprout.Game.Framework;
using Sprout.Game.MerchantWorld;

namespace Sprout.Game.Content.Showcases;

/// <summary>
/// The level logic of the market square: shows the first location and spawns the merchants, and answers the
/// buttons (switch location, select, bring in, send off, trade and the moods).
/// </summary>
internal sealed class MarketDirector : Component
{
    /// <summary>
    /// The order must follow the location indices of LevelLocationManager, and the length decides
    /// where switching wraps round.
    /// </summary>
    private static readonly string[] LocationNames = ["Fruit market", "Harbour bazaar"];

    public Text? Status;
    /// <summary>Merchants sent off walk out at this speed and wait at the spawner until brought in again.</summary>
    public float WalkOutSpeed = 1.6f;

    /// <summary>
    /// Until the player presses one of the panel's buttons (<see cref="ByHand"/>) the square plays itself: bring in,
    /// trade, cheer, send off, next merchant. Taps on the way points leave it playing.
    /// </summary>
    public bool AutoPlay = true;
    public float AutoStepSeconds = 2.5f;

    private int _location;
    private int _autoStep;
    private float _autoTimer;
    private Merchant? _inside;
    private bool _arrived;

    private static MerchantSpawner? Spawner => MerchantSpawner.Instance;
    private static MerchantMover? Mover => MerchantMover.Instance;
    private Merchant? Selected => Spawner is { } s && Mover is { } m && m.SelectedMerchantId < s.Merchants.Count ? s.Merchants[m.SelectedMerchantId] : null;

    protected override void OnStart()
    {
        if (MainData.Instance is { } data) data.CurrentGameState = MainData.GameState.PlayingGame;
        LevelLocationManager.Instance.ShowFirstLocation();
        Spawner?.SpawnMerchants();
        Mover?.InitMerchantPositions();
        if (Mover != null) Mover.MerchantArrived += Arrived;
        Refresh();
        OnClick_In();
    }

    protected override void OnUpdate()
    {
        if (!AutoPlay) return;
        if (MainData.Instance.CurrentGameState == MainData.GameState.HoldInput) return;
        _autoTimer += GameTime.DeltaTime;
        if (_autoTimer < AutoStepSeconds) return;
        _autoTimer = 0f;
        switch (_autoStep++ % 6)
        {
            case 0: OnClick_Trade(); break;
            case 1: break;
            case 2: OnClick_Out(); break;
            case 3: OnClick_Next(); OnClick_In(); break;
            case 4: OnClick_Sad(); break;
            case 5: OnClick_Take(); break;
        }
    }

    /// <summary>What a button of the panel does: the player takes over from the square playing itself, then the action runs.</summary>
    public Action ByHand(Action action) => () =>
    {
        AutoPlay = false;
        action();
    };

    public void OnClick_Location()
    {
        _location = (_location + 1) % LocationNames.Length;
        LevelLocationManager.Instance.ShowLocation(_location);
        // A new location dresses a new set of merchants; the ones of the last location leave the square.
        if (Spawner != null) foreach (var m in Spawner.Merchants) World.Destroy(m.SceneObject);
        Spawner?.SpawnMerchants();
        _inside = null;
        Player.Instance.ClearTransform(Player.Instance.ReceiveTr);
        Refresh();
    }

    public void OnClick_Next()
    {
        Mover?.SelectNextMerchant();
        Refresh();
    }

    public void OnClick_In()
    {
        var m = Selected;
        if (m == null || m == _inside || MainData.Instance.CurrentGameState == MainData.GameState.HoldInput) return;
        if (_inside != null) WalkOff(_inside);
        Refill(m);
        _inside = m;
        _arrived = false;
        Mover?.MoveMerchantIn(Mover.SelectedMerchantId);
        Refresh();
    }

    public void OnClick_Out()
    {
        if (_inside == null || Mover == null || Spawner == null) return;
        var index = Spawner.Merchants.IndexOf(_inside);
        if (index < 0) return;
        Mover.MoveMerchantOut(index);
        var leaving = _inside;
        _inside = null;
        CoroutineActions.ExecuteAction(leaving, CharacterClips.Length(leaving.TakeSelfAnimation), WalkOff);
        Refresh();
    }

    public void OnClick_Trade()
    {
        var m = _inside;
        Player.TryGet(out var player);
        if (m == null || player == null) return;
        m.ExecuteTradeAnimation();
        player.PlayTradeAnimation();
        m.PlayExchange();
        player.PlayExchangeAnimation();
        CoroutineActions.ExecuteAction(m, m.DropTime, () =>
        {
            for (int i = m.ItemTr!.ChildCount - 1; i >= 0; i--) player.ShowItemInReceiveHand(m.ItemTr.GetChild(i));
            for (int i = player.SmallItemTr!.ChildCount - 1; i >= 0; i--) player.SmallItemTr.GetChild(i).SetParent(m.ReceiverTr, false);
        });
        CoroutineActions.ExecuteAction(m, m.ExchangeTime, m.PlayHappy);
    }

    public void OnClick_Take()
    {
        _inside?.PlayTake();
        Player.Instance.PlayTakeAnimation();
    }

    public void OnClick_Happy() => _inside?.PlayHappy();
    public void OnClick_Sad() => _inside?.PlaySad();

    private void WalkOff(Merchant m)
    {
        var route = LevelLocation.Current?.ExitMerchantPoints;
        if (!m.IsAlive() || route == null || route.Count == 0) return;
        m.PlaySadWalk();
        IndependentMoveSystem.Instance.GoPath(m.Transform, route, WalkOutSpeed, 8f, false, true, () =>
        {
            if (!m.IsAlive()) return;
            m.PlayIdle();
            m.Transform.LocalPosition = Vector3.Zero;
        });
    }

    /// <summary>A merchant comes in with a crate; the player has a coin ready and empty receiving hands.</summary>
    private static void Refill(Merchant m)
    {
        CharacterClips.DestroyChildren(m.ReceiverTr);
        if (m.ItemTr != null && m.ItemTr.ChildCount == 0) MarketProps.Crate(m.ItemTr);
        Player.TryGet(out var player);
        if (player == null) return;
        player.ClearTransform(player.ReceiveTr);
        if (player.SmallItemTr != null && player.SmallItemTr.ChildCount == 0) MarketProps.Coin(player.SmallItemTr);
    }


    private void Arrived(Merchant m)
    {
        if (m == _inside) _arrived = true;
        Refresh();
    }

    private void Refresh()
    {
        if (Status == null) return;
        int selected = (Mover?.SelectedMerchantId ?? 0) + 1;
        var inside = _inside == null ? "nobody at the counter"
            : "merchant " + (Spawner!.Merchants.IndexOf(_inside) + 1) + (_arrived ? " at the counter" : " walking in");
        Status.Content = LocationNames[_location] + "  |  selected " + selected + " of 3  |  " + inside;
    }
}
