using System.Numerics;
using Hoofbeat;

namespace Hoofbeat.Tests.Road;

/// <summary>
/// A coarse model of the runner going through one road cell: lanes approached exponentially, jumps on a
/// curve, rolls, falls off roofs, ramps. It searches every sequence of inputs (left, right, jump, roll) at
/// a fixed speed and keeps the states from which the end of the cell can still be reached, so it tells
/// whether a cell can be passed without touching anything and which coins lie on a way through.
/// </summary>
public sealed class RoadRunSim
{
    public const float Dt = 1f / 30f;
    public const float Radius = 0.3f;
    private const float JumpH = 1.4f, JumpTm = 1f, RollTm = 0.875f, Gravity = -9.81f, Lane = 1.6f;
    private const float StartZ = -2f, EndZ = 52f;
    // Highest step the runner takes without a ramp, and how far below its feet it must still clear what it jumps.
    private const float StepUp = 0.3f, Clearance = 0.04f;

    private readonly List<(Vector3 Min, Vector3 Max)> mSolid = new();
    private readonly List<RoadBox> mFloors = new();
    private readonly List<Vector3> mFloorOffsets = new();
    private readonly Func<float, float> mCurve;
    private readonly float mSpeed;
    private readonly float mRadius;
    private const int DecideEvery = 3;
    private readonly List<List<State>> mSteps = new();
    private readonly List<List<(int From, int To, int Action)>> mEdges = new();
    private readonly List<bool[]> mAlive = new();
    private readonly List<Dictionary<long, int>> mKeys = new();

    /// <param name="radius">Half the width the runner is taken to have; a wider one keeps further from what it passes.</param>
    public RoadRunSim(RoadCell cell, float speed, Func<float, float>? jumpCurve = null, float radius = Radius)
    {
        mSpeed = speed;
        mRadius = radius;
        mCurve = jumpCurve ?? (u => 4f * u * (1f - u));
        foreach (var o in cell.obstacles ?? [])
        {
            foreach (var b in RoadShapes.Get(o.kind).Boxes)
            {
                if (b.Floor) { mFloors.Add(b); mFloorOffsets.Add(o.pos); }
                else mSolid.Add((b.Min + o.pos, b.Max + o.pos));
            }
        }
    }

    private struct State
    {
        public int Lane;         // target lane 0..2
        public float X, Y, Vy;
        public int Jump;         // frames into a jump, -1 when not jumping
        public float JumpBase;
        public int Roll;         // frames of roll left
        public bool Falling;
    }

    /// <summary>Searches from all three lanes at once; true when each of them gets through.</summary>
    public bool PassableFromEveryLane(out int failedLane)
    {
        var through = Run([0, 1, 2]);
        for (var lane = 0; lane < 3; lane++)
        {
            if (through && mAlive[0][lane]) continue;
            failedLane = lane;
            return false;
        }
        failedLane = -1;
        return true;
    }

    /// <summary>Searches from the given start lanes; true when some way reaches the end.</summary>
    public bool Run(int[] startLanes)
    {
        mSteps.Clear();
        mEdges.Clear();
        var first = new List<State>();
        foreach (var l in startLanes)
            first.Add(new State { Lane = l, X = (l - 1) * Lane, Y = 0, Jump = -1 });
        mSteps.Add(first);
        mKeys.Clear();
        mKeys.Add(new Dictionary<long, int>());
        var steps = (int)MathF.Ceiling((EndZ - StartZ) / (mSpeed * Dt));
        for (var s = 1; s <= steps; s++)
        {
            var z = StartZ + s * mSpeed * Dt;
            var prev = mSteps[s - 1];
            var next = new List<State>();
            var edges = new List<(int From, int To, int Action)>();
            var index = new Dictionary<long, int>();
            mKeys.Add(index);
            var actions = s % DecideEvery == 1 ? 5 : 1;
            for (var i = 0; i < prev.Count; i++)
            {
                for (var a = 0; a < actions; a++)
                {
                    if (!TryStep(prev[i], a, z, out var n)) continue;
                    var key = Key(n);
                    if (!index.TryGetValue(key, out var j))
                    {
                        j = next.Count;
                        index.Add(key, j);
                        next.Add(n);
                    }
                    edges.Add((i, j, a));
                }
            }
            if (next.Count == 0) return false;
            mSteps.Add(next);
            mEdges.Add(edges);
        }
        MarkAlive();
        return true;
    }

    private void MarkAlive()
    {
        mAlive.Clear();
        foreach (var step in mSteps) mAlive.Add(new bool[step.Count]);
        Array.Fill(mAlive[^1], true);
        for (var s = mSteps.Count - 2; s >= 0; s--)
        {
            var here = mAlive[s];
            var there = mAlive[s + 1];
            foreach (var (from, to, _) in mEdges[s])
                if (there[to]) here[from] = true;
        }
    }

    /// <summary>After a successful run: whether some way through collects a coin at this point.</summary>
    public bool Collectable(Vector3 coin)
    {
        for (var s = 0; s < mSteps.Count; s++)
        {
            var z = StartZ + s * mSpeed * Dt;
            if (MathF.Abs(z - coin.Z) >= 0.5f) continue;
            var steps = mSteps[s];
            for (var i = 0; i < steps.Count; i++)
                if (mAlive[s][i] && MathF.Abs(steps[i].X - coin.X) < 0.5f && MathF.Abs(steps[i].Y - coin.Y) < 0.7f) return true;
        }
        return false;
    }

    /// <summary>
    /// After a successful run: the inputs of one way through from a start lane, as (cell z, action) with
    /// actions 1 left, 2 right, 3 jump, 4 roll; it prefers doing nothing whenever that still gets through.
    /// The start is given by its place among the lanes the run began from. The way is stepped again from
    /// the exact state, so what it asks for is what the runner will meet.
    /// </summary>
    public List<(float Z, int Action)> Plan(int start)
    {
        var plan = new List<(float, int)>();
        if (mAlive.Count == 0 || !mAlive[0][start]) return plan;
        var cur = mSteps[0][start];
        var curIdx = start;
        for (var s = 0; s + 1 < mSteps.Count; s++)
        {
            var z = StartZ + (s + 1) * mSpeed * Dt;
            var actions = (s + 1) % DecideEvery == 1 ? 5 : 1;
            var chosen = -1;
            for (var a = 0; a < actions && chosen < 0; a++)
            {
                if (!TryStep(cur, a, z, out var n) || !mKeys[s + 1].TryGetValue(Key(n), out var j) || !mAlive[s + 1][j]) continue;
                chosen = a;
                cur = n;
                curIdx = j;
            }
            if (chosen < 0)
            {
                // The exact state has drifted from the ones searched: follow the searched way instead.
                foreach (var (from, to, action) in mEdges[s])
                {
                    if (from != curIdx || !mAlive[s + 1][to] || (chosen >= 0 && action >= chosen)) continue;
                    chosen = action;
                    curIdx = to;
                }
                if (chosen < 0) break;
                cur = mSteps[s + 1][curIdx];
            }
            if (chosen != 0) plan.Add((StartZ + s * mSpeed * Dt, chosen));
        }
        return plan;
    }

    private static long Key(in State s)
    {
        long k = s.Lane;
        k = k * 128 + (int)MathF.Round(s.X * 10f) + 64;
        k = k * 128 + (int)MathF.Round(s.Y * 10f) + 20;
        k = k * 64 + s.Jump + 1;
        k = k * 64 + s.Roll;
        k = k * 2 + (s.Falling ? 1 : 0);
        k = k * 256 + (int)MathF.Round(s.Vy * 4f) + 128;
        return k;
    }

    // Actions: 0 none, 1 left, 2 right, 3 jump, 4 roll.
    private bool TryStep(State s, int action, float z, out State n)
    {
        n = s;
        var grounded = s.Jump < 0 && !s.Falling;
        switch (action)
        {
            case 1:
                if (s.Lane == 0) return false;
                n.Lane--;
                break;
            case 2:
                if (s.Lane == 2) return false;
                n.Lane++;
                break;
            case 3:
                if (!grounded) return false;
                n.Jump = 0; n.JumpBase = s.Y; n.Roll = 0;
                break;
            case 4:
                if (s.Roll > 0) return false;
                if (s.Jump >= 0) { n.Jump = -1; n.Falling = true; n.Vy = Gravity; }
                n.Roll = (int)MathF.Round(RollTm / Dt);
                break;
        }

        var tx = (n.Lane - 1) * Lane;
        n.X += (tx - n.X) * Math.Clamp(Dt * 8f, 0f, 1f);
        if (n.Roll > 0) n.Roll--;
        var g = Ground(n.X, z);

        if (n.Jump >= 0)
        {
            n.Jump++;
            var t = n.Jump * Dt;
            if (t <= JumpTm)
            {
                n.Y = n.JumpBase + JumpH * mCurve(t / JumpTm);
                if (t > 0.15f && n.Y <= g) n.Jump = -1;
            }
            else
            {
                n.Jump = -1;
                if (n.Y > g + 0.02f) { n.Falling = true; n.Vy = Gravity; }
            }
            // A jump lands on what is below it; it cannot lift the runner onto a roof it never rose above.
            if (n.Y < g)
            {
                if (s.Y < g - StepUp) return false;
                n.Y = g;
            }
        }
        else if (n.Falling)
        {
            n.Vy += Gravity * Dt;
            n.Y += n.Vy * Dt;
            if (n.Y <= g)
            {
                if (s.Y < g - StepUp) return false;
                n.Y = g;
                n.Falling = false;
                n.Vy = 0;
            }
        }
        else
        {
            if (g > n.Y + StepUp) return false;
            if (g < n.Y - 0.03f) { n.Falling = true; n.Vy = Gravity; n.Y += n.Vy * Dt; if (n.Y < g) { n.Y = g; n.Falling = false; n.Vy = 0; } }
            else n.Y = g;
        }
        return !Blocked(n, z);
    }

    private float Ground(float x, float z)
    {
        var g = 0f;
        for (var i = 0; i < mFloors.Count; i++)
        {
            var b = mFloors[i];
            var o = mFloorOffsets[i];
            if (x + 0.15f <= b.Min.X + o.X || x - 0.15f >= b.Max.X + o.X) continue;
            if (z < b.Min.Z + o.Z || z > b.Max.Z + o.Z) continue;
            var top = b.TopAt(z - o.Z) + o.Y;
            if (top > g) g = top;
        }
        return g;
    }

    private bool Blocked(in State s, float z)
    {
        var h = s.Roll > 0 ? 0.5f : 1f;
        var min = new Vector3(s.X - mRadius, s.Y - Clearance, z - mRadius);
        var max = new Vector3(s.X + mRadius, s.Y + h, z + mRadius);
        foreach (var (bmin, bmax) in mSolid)
            if (Overlap(min, max, bmin, bmax)) return true;
        // Walking into the side of a roof or ramp higher than a step.
        for (var i = 0; i < mFloors.Count; i++)
        {
            var b = mFloors[i];
            var o = mFloorOffsets[i];
            var fmin = b.Min + o;
            var fmax = b.Max + o;
            if (min.X >= fmax.X || max.X <= fmin.X || z < fmin.Z || z > fmax.Z) continue;
            var top = b.TopAt(z - o.Z) + o.Y;
            if (s.Y < top - StepUp && max.Y > fmin.Y) return true;
        }
        return false;
    }

    private static bool Overlap(Vector3 amin, Vector3 amax, Vector3 bmin, Vector3 bmax) =>
        amin.X < bmax.X && amax.X > bmin.X && amin.Y < bmax.Y && amax.Y > bmin.Y && amin.Z < bmax.Z && amax.Z > bmin.Z;
}
