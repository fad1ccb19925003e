using System.Globalization;
using Sprout.Engine;
using Sprout.Engine.Logging;
using Sprout.Game.Core;
using Sprout.Game.Framework;

namespace Sprout.Game.MerchantWorld;

/// <summary>
/// Selects one of the three merchants and brings one in or sends it off. A merchant brought in walks from the first
/// entry point of the shown location along its entry route to the location's target point, then stands idle.
/// </summary>
public sealed class MercantMover : ManagerSingleton<MercantMover>
{
    public static bool isDebug;
    public static Color debugColor = Color.FromHex("#FFC93C");

    public int selectedMercantId;
    /// <summary>Walking speed on the entry route, in units per second.</summary>
    public float walkInSpeed = 1.4f;
    /// <summary>How quickly a walking merchant turns toward its heading.</summary>
    public float walkInTurnSpeed = 8f;
    /// <summary>Seconds an arrived merchant takes to turn the way the target point faces.</summary>
    public float arrivalTurnSeconds = 0.35f;

    /// <summary>Raised when a merchant brought in has reached the location's target point.</summary>
    public event Action<Mercant>? MercantArrived;

    public int SelectedMercantId => selectedMercantId;

    protected override void Initialize() => enabled = true;

    public void InitMercantPositions()
    {
        if (isDebug) DLog.D("InitMercantPositions");
        selectedMercantId = 0;
    }

    /// <summary>Moves the selection on (0, 1, 2, 0, ...) while the game is being played.</summary>
    public void SelectNextMercant()
    {
        if (isDebug) DLog.D("SelectNextMercant");
        var data = MainData.Instance;
        if (data == null || !data.IsPlaying) return;
        int previous = selectedMercantId;
        selectedMercantId = (selectedMercantId + 1) % MercantSpawner.MercantCount;
        SelectMercant(selectedMercantId, previous);
    }

    public void SelectMercant(int id, int prevMercant)
    {
        if (isDebug) DLog.D(string.Format(CultureInfo.InvariantCulture, "SelectMercant {0}/{1}", id, prevMercant));
    }

    /// <summary>
    /// Puts merchant <paramref name="index"/> on the first entry point of the shown location, walking, holds the
    /// player's input, and walks it along the entry points to the target point. On arrival it turns the way the
    /// target point faces and stands idle, the game state goes back to what it was and <see cref="MercantArrived"/> is
    /// raised.
    /// </summary>
    public void MoveMercantIn(int index)
    {
        if (isDebug) DLog.D(string.Format(CultureInfo.InvariantCulture, "MoveMercantIn {0}", index));
        var mercant = MercantAt(index);
        var location = LevelLocation.Current;
        if (mercant == null) return;
        if (!location.IsAlive() || location.enterMercantPoints.Count == 0 || !location.enterMercantPoints[0].IsAlive())
        {
            Log.Error("Cant move a mercant in without a shown location with entry points");
            return;
        }
        var route = new List<Transform>(location.enterMercantPoints);
        if (location.targetMercantPoint.IsAlive()) route.Add(location.targetMercantPoint);
        var first = route[0];
        mercant.transform.SetPositionAndRotation(first.position, first.rotation);
        mercant.PlayWalk();

        var data = MainData.Instance;
        var stateBefore = data?.gameState ?? MainData.GameState.PlayingGame;
        if (data != null) data.gameState = MainData.GameState.HoldInput;

        IndependedMoveSystem.Instance?.GoPath(mercant.transform, route, walkInSpeed, walkInTurnSpeed, false, true, () =>
        {
            if (!mercant.IsAlive()) return;
            if (location.targetMercantPoint.IsAlive())
                IndependedMoveSystem.Instance?.Rotate(mercant.transform, location.targetMercantPoint.rotation, arrivalTurnSeconds, true);
            mercant.PlayIdle();
            if (data.IsAlive() && data.gameState == MainData.GameState.HoldInput) data.gameState = stateBefore;
            MercantArrived?.Invoke(mercant);
        });
    }

    /// <summary>Merchant <paramref name="index"/> takes its goods back, and so does the player.</summary>
    public void MoveMercantOut(int index)
    {
        if (isDebug) DLog.D(string.Format(CultureInfo.InvariantCulture, "MoveMercantOut {0}", index));
        var mercant = MercantAt(index);
        if (mercant == null) return;
        mercant.PlayTakeSelf();
        Player.Instance?.PlayTakeSelfAnimation();
    }

    private static Mercant? MercantAt(int index)
    {
        var list = MercantSpawner.Instance?.mercants;
        if (list == null || index < 0 || index >= list.Count || !list[index].IsAlive())
        {
            Log.Error("No spawned mercant " + index);
            return null;
        }
        return list[index];
    }
}
