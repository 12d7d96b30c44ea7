using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// Builds the endless road ahead of the runner from pooled objects: it leapfrogs the surface pieces and,
/// each time the runner enters a 50 m cell, fills the cell after it with a road cell whose level comes
/// from a mix that hardens with distance. It also lays the coins of spring jumps and flights, clears the
/// road ahead for a shield or a rebirth, and parks moving obstacles.
/// </summary>
public sealed class RoadMaker : Behaviour
{
    public const float SpringJumpTm = 1.708f;

    private static readonly RoadCell[][] sLevels = RoadMakerLevels.All;
    // Built once so choosing a cell logs without making strings during a run.
    private static readonly string[][] sPickNames = BuildPickNames();

    public static RoadMaker? inst { get; private set; }

    public bool mWork;
    public int mSegIdx;
    public int mCellIdx = -1;
    public int[] mLvSet = new int[MD.roadCellCnt];
    public RoadCell? mRoadCell;
    /// <summary>Cells that start before this z are left empty: the first run's tutorial course lies there.</summary>
    public float mFreeTo;
    private Transform? mObstacle;

    private readonly List<int> mShuffle = new(MD.roadCellCnt);
    private readonly int[] mCounts = new int[MD.roadLvCnt];
    private readonly List<Movable> mMovers = new();

    private static string[][] BuildPickNames()
    {
        var names = new string[sLevels.Length][];
        for (var l = 0; l < names.Length; l++)
        {
            names[l] = new string[sLevels[l].Length];
            for (var i = 0; i < names[l].Length; i++)
                names[l][i] = "lvl" + l.ToString(System.Globalization.CultureInfo.InvariantCulture) + " " + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        return names;
    }

    protected override void Awake()
    {
        inst = this;
        mCellIdx = -1;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(inst, this)) inst = null;
    }

    /// <summary>Pools back to the start and generation on for a new run.</summary>
    public void InitGame()
    {
        RoadRes.InitGame();
        mWork = true;
        mSegIdx = 0;
        mCellIdx = -1;
        mFreeTo = 0f;
        Array.Clear(mLvSet);
    }

    /// <summary>
    /// The run is over: generation stops and the road is put back at its start, where the home screen looks.
    /// Left as the run had moved it, a run past the first pieces left home on bare grass, and the cells of the
    /// start were laid again around the paddock.
    /// </summary>
    public void EndRun()
    {
        mWork = false;
        RoadRes.InitGame();
    }

    protected override void Update()
    {
        if (!mWork) return;
        var s = getSegIdx();
        if (s != mSegIdx)
        {
            mSegIdx = s;
            updateRoad();
        }
        var c = getRoadCellIdx();
        if (c == mCellIdx) return;
        mCellIdx = c;
        makeRoadCells();
        if (CellOffset < mFreeTo) return;
        setCoins();
        setObs();
        setItems();
    }

    // ---- road surface ----

    public static int getSegIdx() => (int)((GD.dist - 0.5f * MD.roadSegLen) / MD.roadSegLen);

    private static void updateRoad()
    {
        var road = RoadRes.GetRoad();
        var res = RoadRes.inst;
        if (road is null || res is null) return;
        road.Position += new Vector3(0f, 0f, MD.roadSegLen * res._Roads.Length);
    }

    // ---- cells ----

    public static int getRoadCellIdx() => (int)(GD.dist / MD.obsSegLen);

    public static float decideDifficulty() => Math.Clamp(GD.dist / 6000f, 0f, 1f);

    /// <summary>
    /// Cells of each level in a group: levels 1..4 from the row's shares times the group size, in 32-bit
    /// floats rounded half to even; level 0 takes the rest.
    /// </summary>
    public static void decideLevel(float _diff, int[] _counts)
    {
        var data = RoadLvlData.data;
        var row = data[(int)MathF.Floor(Math.Clamp(_diff, 0f, 0.99f) * data.Length)];
        var sum = 0;
        for (var l = 1; l < MD.roadLvCnt; l++)
        {
            float share = row[l] * MD.roadCellCnt;
            _counts[l] = (int)MathF.Round(share, MidpointRounding.ToEven);
            sum += _counts[l];
        }
        _counts[0] = MD.roadCellCnt - sum;
    }

    /// <summary>Writes the levels from the highest down, then shuffles them.</summary>
    private void remakeRoadCellsByLvl(int[] _counts)
    {
        var pos = 0;
        for (var level = MD.roadLvCnt - 1; level >= 0; level--)
        {
            for (var k = 0; k < _counts[level]; k++)
            {
                mLvSet[Math.Min(pos, mLvSet.Length - 1)] = level;
                pos++;
            }
        }
        randomizeArrayOrder(mLvSet);
    }

    private void randomizeArrayOrder(int[] _array)
    {
        mShuffle.Clear();
        mShuffle.AddRange(_array);
        for (var i = 0; i < _array.Length; i++)
        {
            var j = Rand.Range(0, mShuffle.Count);
            _array[i] = mShuffle[j];
            mShuffle.RemoveAt(j);
        }
    }

    private void makeRoadCells()
    {
        if (mCellIdx % MD.roadCellCnt == 0)
        {
            decideLevel(decideDifficulty(), mCounts);
            remakeRoadCellsByLvl(mCounts);
        }
        mRoadCell = selectRoadCellByLv(mLvSet[mCellIdx % MD.roadCellCnt]);
    }

    /// <summary>A random cell of a level; cells are drawn independently, so one can come twice in a row.</summary>
    public static RoadCell selectRoadCellByLv(int _lv)
    {
        if (_lv < 0 || _lv >= sLevels.Length) return RoadData.lv0[Rand.Range(0, RoadData.lv0.Length)];
        var idx = Rand.Range(0, sLevels[_lv].Length);
        Log.Debug(sPickNames[_lv][idx]);
        return sLevels[_lv][idx];
    }

    private float CellOffset => (mCellIdx + 1) * MD.obsSegLen;

    private void setCoins()
    {
        if (GD.flying || mRoadCell is null) return;
        var offset = CellOffset;
        foreach (var c in mRoadCell.coins ?? [])
        {
            var coin = RoadRes.GetCoin();
            if (coin is not null) Cmm.SetPos(coin, c.pos.X, c.pos.Y, c.pos.Z + offset);
        }
        foreach (var j in mRoadCell.jumpCoins ?? []) setJumpCoin(j.pos, offset);
    }

    /// <summary>Coins 1 m apart along a normal jump centred on the entry, 0.3 m above the jump's path.</summary>
    public static int setJumpCoin(Vector3 _pos, float _offset)
    {
        var a = GD.speed * MD.jumpNormalTm;
        var n = (int)MathF.Round(a, MidpointRounding.ToEven);
        if (n <= 0) return 0;
        for (var i = 0; i < n; i++)
        {
            var coin = RoadRes.GetCoin();
            if (coin is null) continue;
            var h = Curve((float)i / n, JumpKind.normal);
            Cmm.SetPos(coin, _pos.X, h * MD.jumpH + 0.3f, _pos.Z + _offset - a / 2f + i);
        }
        return n;
    }

    private static float Curve(float _u, JumpKind _kind) => GameMgr.inst?._AniCurve?.GetValue(_u, _kind) ?? 0f;

    private void setObs()
    {
        if (mRoadCell is null) return;
        var offset = CellOffset;
        foreach (var o in mRoadCell.obstacles ?? [])
        {
            mObstacle = RoadRes.GetRes(o.kind);
            if (mObstacle is null) continue;
            Cmm.SetPos(mObstacle, o.pos.X, o.pos.Y, o.pos.Z + offset);
            mObstacle.Owner.GetComponent<Movable>()?.Move(true);
        }
    }

    private void setItems()
    {
        if (mRoadCell is null) return;
        var offset = CellOffset;
        foreach (var i in mRoadCell.items ?? [])
        {
            var item = RoadRes.GetItem(i.kind);
            if (item is not null) Cmm.SetPos(item, i.pos.X, i.pos.Y, i.pos.Z + offset);
        }
    }

    // ---- spring and flight coins ----

    /// <summary>Coins along the spring's arc in all three lanes, leaving out the first two and the last two.</summary>
    public void setSpringCoin(Transform _itemSpring)
    {
        var n = (int)MathF.Round(GD.speed * SpringJumpTm, MidpointRounding.ToEven);
        var centre = GetLanePos(_itemSpring, LaneIdx.center);
        var left = GetLanePos(_itemSpring, LaneIdx.left);
        var right = GetLanePos(_itemSpring, LaneIdx.right);
        var y = _itemSpring.Position.Y;
        var z = _itemSpring.Position.Z;
        SpringLane(left.X, y, z, n);
        SpringLane(centre.X, y, z, n);
        SpringLane(right.X, y, z, n);
    }

    private static void SpringLane(float x, float y, float z, int n)
    {
        for (var j = 2; j <= n - 3; j++)
        {
            var coin = RoadRes.GetCoin();
            if (coin is null) continue;
            Cmm.SetPos(coin, x, Curve((float)j / n, JumpKind.spring) * MD.springH + y, z + j + 1);
        }
    }

    /// <summary>Moves an object sideways to a lane's centre and returns where it now stands.</summary>
    public static Vector3 GetLanePos(Transform _trans, LaneIdx _laneIdx)
    {
        var p = _trans.Position;
        p.X = _laneIdx switch
        {
            LaneIdx.right => MD.laneWidth,
            LaneIdx.center => 0f,
            LaneIdx.left => -MD.laneWidth,
            _ => p.X,
        };
        _trans.Position = p;
        return p;
    }

    /// <summary>A flight's coin snake from the point where the rise ends, as far as the hover reaches.</summary>
    public void setFlyCoin(Vector3 _itemFly)
    {
        mRoadCell = RoadData.flyCoin[Rand.Range(0, RoadData.flyCoin.Length)];
        var reach = GD.speed * (GD.dtUpgradeFly.val - MD.jumpFlyTm);
        var coins = mRoadCell.coins ?? [];
        for (var j = 0; j < coins.Length; j++)
        {
            var coin = RoadRes.GetCoin();
            if (coin is null || 2f * j > reach) break;
            var c = coins[j].pos;
            Cmm.SetPos(coin, c.X * MD.laneWidth, c.Y + MD.flyH, _itemFly.Z + 2f * j);
        }
    }

    // ---- clearing ----

    /// <summary>Parks every pooled obstacle and pickup near ahead (or behind), and those in the centre lane a little further.</summary>
    public void RemoveFrontObjs()
    {
        var res = RoadRes.inst;
        var runner = GameMgr.playerTr;
        if (res is null || runner is null) return;
        var rz = runner.Position.Z;
        foreach (var pool in res.res)
        {
            foreach (var t in pool)
            {
                var p = t.Position;
                var dz = p.Z - rz;
                if (dz < 40f || (p.X == 0f && dz < 80f)) RoadRes.Park(t);
            }
        }
    }

    public void OnDead() => RoadRes.EnableSwingColliders(false);

    public void ResetForRebirth()
    {
        RemoveFrontObjs();
        RoadRes.EnableSwingColliders(true);
        var res = RoadRes.inst;
        if (res is null) return;
        if (mMovers.Count == 0) res.Owner.GetComponentsInChildren(mMovers, true);
        foreach (var m in mMovers) RoadRes.Park(m.Transform);
    }
}
