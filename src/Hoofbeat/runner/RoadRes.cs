using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The pools of everything shown on the road: surface pieces, one pool per obstacle kind, the mixed pickup
/// pool and the coins. Nothing is made or destroyed during a run; an object is free once it is more than
/// 5 m behind the runner, and put away by parking it at <see cref="MD.INI_POS"/>. A parked object is inactive, so
/// the home camera, which looks over the parking position, neither draws nor updates it; it shows again when
/// a pool hands it out. What the runner has passed by 15 m (out of sight behind the camera) is parked too, so a
/// long run spins and checks only the coins and obstacles ahead.
/// </summary>
public sealed class RoadRes : Behaviour
{
    public const float FreeBehind = 5f;
    public const float ParkBehind = 15f;

    private static readonly string?[] sPickupNames =
        [null, "pfItmBalloon", "pfItmFly", "pfItmMagnet", "pfItmShield", "pfItmSpring", "pfItmDoubleCoin"];

    public static RoadRes? inst { get; private set; }

    // Filled by the scene builder.
    public Transform[] _Roads = [];
    /// <summary>The obstacle pools by <see cref="ResKind"/>, the pickup pool last.</summary>
    public Transform[][] res = EmptyPools();
    public Transform? _CoinGroup;

    public Transform[] coins = [];

    private readonly int[] mObsIdx = new int[(int)ResKind.size];
    private readonly List<Collider> mSwingColliders = new();
    private Coin?[] mCoins = [];
    private int mCoinIdx;
    private int mRoadIdx;

    /// <summary>Times a pool had nothing free and gave away an object still in use.</summary>
    public int Shortfalls { get; private set; }

    /// <summary>The pickup pool: every kind mixed, told apart by name.</summary>
    public Transform[] Item => res[(int)ResKind.item];

    public Transform[] SwingBob => res[(int)ResKind.swingBob];

    public static string? PickupName(ItemKind kind) => (uint)kind < (uint)sPickupNames.Length ? sPickupNames[(int)kind] : null;

    public static Transform[][] EmptyPools()
    {
        var pools = new Transform[(int)ResKind.size][];
        Array.Fill(pools, []);
        return pools;
    }

    protected override void Awake()
    {
        inst = this;
        FindSwingColliders();
        CollectCoins();
    }

    protected override void Start()
    {
        inst = this;
        CollectCoins();
        // Built at the parking position; put away once their awakes have run.
        ParkAll();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(inst, this)) inst = null;
    }

    protected override void Update()
    {
        var runner = GameMgr.playerTr;
        if (runner is null) return;
        var limit = runner.Position.Z - ParkBehind;
        ParkPassed(coins, limit);
        foreach (var pool in res) ParkPassed(pool, limit);
    }

    private static void ParkPassed(Transform[] pool, float limit)
    {
        foreach (var t in pool)
            if (t.Owner.ActiveSelf && t.Position.Z < limit) Park(t);
    }

    private void FindSwingColliders()
    {
        mSwingColliders.Clear();
        foreach (var bob in SwingBob) bob.Owner.GetComponentsInChildren(mSwingColliders, true);
    }

    private void CollectCoins()
    {
        if (_CoinGroup is null) return;
        coins = new Transform[_CoinGroup.ChildCount];
        mCoins = new Coin?[coins.Length];
        for (var i = 0; i < coins.Length; i++)
        {
            coins[i] = _CoinGroup.GetChild(i);
            mCoins[i] = coins[i].Owner.GetComponent<Coin>();
        }
    }

    private static float RunnerZ => GameMgr.playerTr?.Position.Z ?? 0f;

    /// <summary>The coin behaviour of the coin at a pool index.</summary>
    public Coin? CoinAt(int _idx) => (uint)_idx < (uint)mCoins.Length ? mCoins[_idx] : null;

    /// <summary>The next surface piece in turn.</summary>
    public static Transform? GetRoad()
    {
        var r = inst;
        if (r is null || r._Roads.Length == 0) return null;
        var road = r._Roads[r.mRoadIdx];
        r.mRoadIdx = (r.mRoadIdx + 1) % r._Roads.Length;
        return road;
    }

    /// <summary>A free obstacle of a kind; an empty pool gives nothing.</summary>
    public static Transform? GetRes(ResKind _obskind)
    {
        var r = inst;
        if (r is null || (uint)_obskind >= (uint)r.res.Length) return null;
        var pool = r.res[(int)_obskind];
        var idx = r.Search(pool, ref r.mObsIdx[(int)_obskind]);
        return idx < 0 ? null : HandOut(pool[idx]);
    }

    /// <summary>A free pickup of a kind, or nothing: a pickup is offered only by chance, more often at higher levels.</summary>
    public static Transform? GetItem(ItemKind _kind)
    {
        var r = inst;
        if (r is null) return null;
        if (GD.dtLevel <= 4 && !Util.IsInPercent(60f)) return null;
        if (!Util.IsInPercent(30f)) return null;
        var name = PickupName(_kind);
        if (name is null) return null;
        var limit = RunnerZ - FreeBehind;
        foreach (var item in r.Item)
            if (item.Position.Z < limit && item.Owner.Name == name) return HandOut(item);
        return null;
    }

    /// <summary>A free coin, put back to its group and re-phased.</summary>
    public static Transform? GetCoin()
    {
        var r = inst;
        if (r is null) return null;
        var idx = r.Search(r.coins, ref r.mCoinIdx);
        if (idx < 0) return null;
        HandOut(r.coins[idx]);
        var c = r.mCoins[idx];
        c?.reset();
        c?.Init(idx);
        return r.coins[idx];
    }

    /// <summary>Puts an object away: at the parking position, inactive.</summary>
    public static void Park(Transform _t)
    {
        _t.Position = MD.INI_POS;
        _t.Owner.SetActive(false);
    }

    private static Transform HandOut(Transform _t)
    {
        _t.Owner.SetActive(true);
        return _t;
    }

    /// <summary>
    /// Looks from the cursor on for a free object and moves the cursor one on. When none of the next n - 1 is
    /// free, the one just before the cursor is taken from wherever it stands and the cursor stays.
    /// </summary>
    private int Search(Transform[] pool, ref int cursor)
    {
        var n = pool.Length;
        if (n == 0) return -1;
        var c = cursor % n;
        var limit = RunnerZ - FreeBehind;
        for (var i = 0; i < n - 1; i++)
        {
            var idx = (c + i) % n;
            if (pool[idx].Position.Z < limit)
            {
                cursor = (c + 1) % n;
                return idx;
            }
        }
        Shortfalls++;
        return (c + n - 1) % n;
    }

    /// <summary>Surface pieces to their start, everything parked, cursors back to the start.</summary>
    public static void InitGame()
    {
        var r = inst;
        if (r is null) return;
        r.FindSwingColliders();
        r.mRoadIdx = 0;
        for (var i = 0; i < r._Roads.Length; i++) r._Roads[i].Position = new System.Numerics.Vector3(0f, 0f, MD.roadSegLen * i + 50f);
        r.mCoinIdx = 0;
        for (var i = 0; i < r.coins.Length; i++) r.mCoins[i]?.reset();
        r.ParkAll();
        Array.Clear(r.mObsIdx);
        EnableSwingColliders(true);
        r.Shortfalls = 0;
    }

    private void ParkAll()
    {
        foreach (var coin in coins) Park(coin);
        foreach (var pool in res)
            foreach (var t in pool) Park(t);
    }

    /// <summary>Turns every collider of every swinging obstacle on or off.</summary>
    public static void EnableSwingColliders(bool _enable)
    {
        var r = inst;
        if (r is null) return;
        foreach (var c in r.mSwingColliders) c.Enabled = _enable;
    }
}
