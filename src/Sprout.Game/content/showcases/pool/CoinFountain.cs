using System.Globalization;
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.UI;
using Sprout.Game.Framework;

namespace Sprout.Game.Content.Showcases;

/// <summary>
/// Throws coins taken from the pool out of the fountain's spout; landed coins go back to the pool. The board shows
/// how many coins fly, how many wait in the pool and how many were ever made; it is written again only in a frame
/// in which a coin was thrown or landed or the pool was cleared.
/// </summary>
internal sealed class CoinFountain : Component
{
    public SceneObject? CoinTemplate;
    public Vector3 Spout = new(0f, 2.05f, 0f);
    public float WaterLevel = 0.45f;
    /// <summary>Coins thrown per second.</summary>
    public float Rate = 12f;
    public Text? Counts;
    public Text? RateText;

    private readonly HashSet<SceneObject> _made = new();
    private int _live;
    private float _owed;
    private bool _countsChanged = true;

    public string CoinName => CoinTemplate?.Name ?? "";
    public int Live => _live;
    public int Made => _made.Count;

    protected override void OnCreate()
    {
        if (CoinTemplate != null) PoolModule.RegisterPrefab(CoinTemplate);
    }

    protected override void OnUpdate()
    {
        _owed += Rate * GameTime.DeltaTime;
        while (_owed >= 1f) { _owed -= 1f; Throw(); }
        if (!_countsChanged || Counts == null) return;
        _countsChanged = false;
        Counts.Content = string.Format(CultureInfo.InvariantCulture, "Flying {0}   |   In the pool {1}   |   Made {2}", _live, PoolModule.PooledCount(CoinName), Made);
    }

    /// <summary>Takes a coin from the pool and throws it up and out from the spout.</summary>
    public void Throw()
    {
        var coin = PoolModule.Get(CoinName);
        if (coin == null) return;
        _made.Add(coin);
        var flight = coin.GetComponent<FlyingCoin>()!;
        float angle = Rng.Range(0f, MathF.Tau), out_ = Rng.Range(0.7f, 1.35f);
        flight.Velocity = new Vector3(MathF.Cos(angle) * out_, Rng.Range(4.2f, 5.4f), MathF.Sin(angle) * out_);
        flight.Spin = Rng.Range(240f, 520f);
        flight.WaterLevel = WaterLevel;
        flight.Landed = Landed;
        coin.Transform.Position = Spout;
        coin.Transform.Rotation = MathX.Euler(Rng.Range(0f, 360f), Rng.Range(0f, 360f), 0f);
        _live++;
        _countsChanged = true;
    }

    private void Landed(FlyingCoin coin)
    {
        _live--;
        _countsChanged = true;
    }

    public void OnClick_More() => SetRate(MathF.Min(Rate * 1.5f, 120f));
    public void OnClick_Less() => SetRate(MathF.Max(Rate / 1.5f, 1f));

    public void OnClick_Burst()
    {
        for (int i = 0; i < 40; i++) Throw();
    }

    /// <summary>Forgets the pool, destroying the coins that wait in it, and registers the coin again.</summary>
    public void OnClick_Clear()
    {
        PoolModule.Clear(true);
        if (CoinTemplate != null) PoolModule.RegisterPrefab(CoinTemplate);
        _made.RemoveWhere(o => o.IsDestroyed);
        _countsChanged = true;
    }

    private void SetRate(float value)
    {
        Rate = value;
        if (RateText != null) RateText.Content = string.Format(CultureInfo.InvariantCulture, "{0:0} coins a second", Rate);
    }
}
