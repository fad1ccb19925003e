/*
 * Runs the market by turning button presses into calls on the spawner, the mover and the player,
 * all reached through their shared instances. The field _inside holds the merchant at the counter
 * and is separate from the mover's selection, so another merchant can be selected while one is
 * being served. Self-play calls the same OnClick methods as the buttons. Walks and trades finish
 * later through delayed callbacks, which is why WalkOff checks that its merchant is still alive.
 */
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

    public Text? status;
    /// <summary>Merchants sent off walk out at this speed and wait at the spawner until brought in again.</summary>
    public float walkOutSpeed = 1.6f;

    /// <summary>Until the first press the square plays itself: bring in, trade, cheer, send off, next merchant.</summary>
    public bool autoPlay = true;
    public float autoStepSeconds = 2.5f;

    private int _location;
    private int _autoStep;
    private float _autoTimer;
    /// <summary>
    /// Set as soon as a merchant starts to walk in and cleared as soon as one is sent off, not when
    /// the walk ends.
    /// </summary>
    private Mercant? _inside;

    private static MercantSpawner? Spawner => MercantSpawner.Instance;
    private static MercantMover? Mover => MercantMover.Instance;
    /// <summary>
    /// Null while the spawner or mover is missing or the selected index lies beyond the list, for
    /// example before spawning.
    /// </summary>
    private Mercant? Selected => Spawner is { } s && Mover is { } m && m.SelectedMercantId < s.mercants.Count ? s.mercants[m.SelectedMercantId] : null;

    /// <summary>
    /// The order counts: the location is shown, merchants are spawned, then placed, and only then
    /// is the first brought in. That last call also gives self-play somebody to trade with in its
    /// first step.
    /// </summary>
    protected override void OnStart()
    {
        if (MainData.Instance is { } data) data.gameState = MainData.GameState.PlayingGame;
        LevelLocationManager.Instance?.ShowFirstLocation();
        Spawner?.SpawnMercants();
        Mover?.InitMercantPositions();
        if (Mover != null) Mover.MercantArrived += _ => Refresh();
        Refresh();
        OnClick_In();
    }

    protected override void OnUpdate()
    {
        if (!autoPlay) return;
        // Only a press on the interface ends self-play; one elsewhere leaves it running.
        if (Input.pointerDown && Input.pointerOverUI) { autoPlay = false; return; }
        // Held input stops the timer, so no step is used up on a button that would be ignored.
        if (MainData.Instance?.gameState == MainData.GameState.HoldInput) return;
        _autoTimer += GameTime.deltaTime;
        if (_autoTimer < autoStepSeconds) return;
        _autoTimer = 0f;
        // A round is six steps of 2.5 s, 15 s plus any held time. Step 1 is a pause after the
        // trade, and step 3 leaves a merchant at the counter for steps 4, 5 and the next trade.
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

    public void OnClick_Location()
    {
        _location = (_location + 1) % LocationNames.Length;
        LevelLocationManager.Instance?.ShowLocation(_location);
        // A new location dresses a new set of merchants; the ones of the last location leave the square.
        if (Spawner != null) foreach (var m in Spawner.mercants) World.Destroy(m.sceneObject);
        Spawner?.SpawnMercants();
        // The merchant it pointed to has just been destroyed with the others.
        _inside = null;
        Player.Instance?.ClearTransform(Player.Instance.recieveTr);
        Refresh();
    }

    public void OnClick_Next()
    {
        Mover?.SelectNextMercant();
        Refresh();
    }

    public void OnClick_In()
    {
        var m = Selected;
        if (m == null || m == _inside || MainData.Instance?.gameState == MainData.GameState.HoldInput) return;
        // The previous merchant is sent away before _inside is overwritten, as nothing else here
        // remembers who stood at the counter.
        if (_inside != null) WalkOff(_inside);
        // Restocking comes before the move, so the merchant walks in already carrying the crate.
        Refill(m);
        _inside = m;
        Mover?.MoveMercantIn(Mover.SelectedMercantId);
        Refresh();
    }

    public void OnClick_Out()
    {
        if (_inside == null || Mover == null || Spawner == null) return;
        // Looked up from _inside and not from the selection, which may have moved on since this
        // merchant came in.
        var index = Spawner.mercants.IndexOf(_inside);
        if (index < 0) return;
        Mover.MoveMercantOut(index);
        var leaving = _inside;
        _inside = null;
        // The local variable carries the merchant to the delayed call, since _inside is already
        // empty. The wait lasts as long as the take animation, so the walk starts after it.
        CoroutineActions.ExecuteAction(leaving, CharacterClips.Length(leaving.takeSelfAnimation), WalkOff);
        Refresh();
    }

    public void OnClick_Trade()
    {
        var m = _inside;
        var player = Player.Instance;
        if (m == null || player == null) return;
        m.ExecuteTradeAnimation();
        player.PlayTradeAnimation();
        m.PlayExchange();
        player.PlayExchangeAnimation();
        // Goods change hands at the merchant's drop time, partway through the animations started
        // above; the happy mood follows at the exchange time.
        CoroutineActions.ExecuteAction(m, m.DropTime, () =>
        {
            for (int i = m.itemTr!.childCount - 1; i >= 0; i--) player.ShowItemInRecieveHand(m.itemTr.GetChild(i));
            // Runs backwards because SetParent removes the child from this list: going forwards
            // with two coins, the second would slide to index 0 and be missed. Passing false keeps
            // the local pose, so the coin lands in the new hand.
            for (int i = player.smallItemTr!.childCount - 1; i >= 0; i--) player.smallItemTr.GetChild(i).SetParent(m.recieverTr, false);
        });
        CoroutineActions.ExecuteAction(m, m.ExchangeTime, m.PlayHappy);
    }

    public void OnClick_Take()
    {
        _inside?.PlayTake();
        Player.Instance?.PlayTakeAnimation();
    }

    public void OnClick_Happy() => _inside?.PlayHappy();
    public void OnClick_Sad() => _inside?.PlaySad();

    private void WalkOff(Mercant m)
    {
        var route = LevelLocation.Current?.exitMercantPoints;
        // The call can come after a delay, and a location switch may have destroyed the merchant
        // by then. Without a route the merchant stays where it is.
        if (!m.IsAlive() || route == null || route.Count == 0) return;
        m.PlaySadWalk();
        IndependedMoveSystem.Instance?.GoPath(m.transform, route, walkOutSpeed, 8f, false, true, () =>
        {
            // Checked again because the merchant can also be destroyed during the walk.
            if (!m.IsAlive()) return;
            m.PlayIdle();
            m.transform.localPosition = Vector3.Zero;
        });
    }

    /// <summary>A merchant comes in with a crate; the player has a coin ready and empty receiving hands.</summary>
    private static void Refill(Mercant m)
    {
        CharacterClips.DestroyChildren(m.recieverTr);
        // Added only to an empty hand, so a merchant who left without trading does not return with
        // two crates. The coin below follows the same rule.
        if (m.itemTr != null && m.itemTr.childCount == 0) MarketProps.Crate(m.itemTr);
        var player = Player.Instance;
        if (player == null) return;
        player.ClearTransform(player.recieveTr);
        if (player.smallItemTr != null && player.smallItemTr.childCount == 0) MarketProps.Coin(player.smallItemTr);
    }


    private void Refresh()
    {
        if (status == null) return;
        // The mover counts from 0 and the label from 1; without a mover it shows 1.
        int selected = (Mover?.SelectedMercantId ?? 0) + 1;
        var inside = _inside == null ? "nobody at the counter" : "merchant " + (Spawner!.mercants.IndexOf(_inside) + 1) + " at the counter";
        status.text = LocationNames[_location] + "  |  selected " + selected + " of 3  |  " + inside;
    }
}
