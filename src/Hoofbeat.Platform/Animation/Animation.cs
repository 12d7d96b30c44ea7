/*
 * Blends the clips of one model into a pose each frame. AddClip resolves track paths to indices
 * into shared bone and value lists, and the play methods switch states on, off or into a fade, or
 * put them in a ring queue. Advance moves fades and times, ends finished states, starts a queued
 * one when nothing plays, then poses the model. Posing runs in a fixed order: BeginBlend clears
 * the sums, Accumulate adds each weighted state, EndBlend writes the result. Sample does only this
 * last part.
 */
using System.Numerics;

namespace Hoofbeat.Platform;

/// <summary>
/// The clips of one model and what they play. <see cref="Play"/> and <see cref="CrossFade"/> act at once
/// and drop what was queued; <see cref="PlayQueued"/> and <see cref="CrossFadeQueued"/> wait until every
/// playing state has finished (a state of a looping clip never does). Curves address bones by their path
/// under this object. The engine advances every enabled animation after the updates, on scaled time.
/// </summary>
public sealed class Animation : Behaviour
{
    public const float DefaultFade = 0.3f;
    private const int QueueCapacity = 32;

    private readonly List<AnimationState> mStates = new();
    private readonly Dictionary<string, AnimationState> mByName = new(StringComparer.Ordinal);
    /// <summary>
    /// Entries are only ever appended, because states hold indices into this list and into mValues.
    /// </summary>
    private readonly List<AnimationBone> mBones = new();
    private readonly Dictionary<Transform, int> mBoneIndex = new();
    private readonly List<AnimationValueChannel> mValues = new();
    private readonly QueuedPlay[] mQueue = new QueuedPlay[QueueCapacity];
    /// <summary>
    /// Scratch for one Advance: the states that ended in it and, at the same index, the weight each
    /// had.
    /// </summary>
    private readonly List<AnimationState> mEnded = new();
    private readonly List<float> mEndedWeights = new();
    private int mQueueHead;
    private int mQueueCount;

    private readonly record struct QueuedPlay(AnimationState State, float Fade);

    public IReadOnlyList<AnimationState> States => mStates;

    /// <summary>The state of a clip by name, or null.</summary>
    public AnimationState? this[string name] => mByName.GetValueOrDefault(name);

    /// <summary>True while any state plays.</summary>
    public bool IsPlayingAny
    {
        get
        {
            // A state that is still fading out is enabled and counts, so queued clips wait for it
            // too.
            for (var i = 0; i < mStates.Count; i++)
                if (mStates[i].Enabled) return true;
            return false;
        }
    }

    public int QueuedCount => mQueueCount;

    protected internal override void OnEnable() => AnimationSystem.Of(Owner.Engine).Add(this);
    protected internal override void OnDisable() => AnimationSystem.Of(Owner.Engine).Remove(this);

    /// <summary>Adds a clip under a name (its own by default), binding its bone paths on this model.</summary>
    public AnimationState AddClip(AnimationClip clip, string? name = null)
    {
        name ??= clip.Name;
        if (mByName.TryGetValue(name, out var existing)) RemoveState(existing);
        var tracks = clip.Tracks;
        // One entry per track, -1 where the bone was not found; Accumulate skips those tracks.
        var trackBones = new int[tracks.Length];
        var channels = new List<int>();
        for (var i = 0; i < tracks.Length; i++)
        {
            var bone = tracks[i].Path.Length == 0 ? Transform : Transform.Find(tracks[i].Path);
            if (bone is null) Log.Warn($"Animation clip {clip.Name} on {Owner.Name}: no bone {tracks[i].Path}");
            trackBones[i] = bone is null ? -1 : BoneIndex(bone);
            // Value channels of all tracks lie in one flat list in track order. A missing bone
            // still adds a -1 per value, so the running counter in Accumulate stays in step.
            foreach (var (valueName, _) in tracks[i].Values)
                channels.Add(bone is null ? -1 : ValueChannel(bone, valueName));
        }
        var state = new AnimationState(name, clip, trackBones, channels.ToArray());
        mStates.Add(state);
        mByName[name] = state;
        // A state ends at most once per Advance, so room for every state keeps these lists from
        // growing during a frame.
        mEnded.Capacity = Math.Max(mEnded.Capacity, mStates.Count);
        mEndedWeights.Capacity = Math.Max(mEndedWeights.Capacity, mStates.Count);
        return state;
    }

    public bool IsPlaying(string name) => mByName.TryGetValue(name, out var s) && s.Enabled;

    /// <summary>Plays a clip at full weight and stops every other; a clip already playing is not rewound.</summary>
    public bool Play(string name)
    {
        var state = Find(name);
        if (state is null) return false;
        // Cleared only after the name is found: an unknown name leaves both the playing states and
        // the queue as they were.
        ClearQueue();
        StartNow(state, 0f);
        return true;
    }

    /// <summary>Fades a clip in over <paramref name="fade"/> seconds and the others out (they stop at weight 0).</summary>
    public bool CrossFade(string name, float fade = DefaultFade)
    {
        var state = Find(name);
        if (state is null) return false;
        ClearQueue();
        StartNow(state, fade);
        return true;
    }

    /// <summary>Plays a clip once every state playing now has finished; at once when nothing plays.</summary>
    public bool PlayQueued(string name) => Enqueue(name, 0f);

    /// <summary>Cross-fades to a clip once every state playing now has finished; at once when nothing plays.</summary>
    public bool CrossFadeQueued(string name, float fade = DefaultFade) => Enqueue(name, fade);

    /// <summary>Stops and rewinds every state and drops the queue.</summary>
    public void Stop()
    {
        ClearQueue();
        for (var i = 0; i < mStates.Count; i++) mStates[i].Halt();
    }

    /// <summary>
    /// The queue is kept, so stopping the last playing state lets the next Advance start a queued
    /// clip.
    /// </summary>
    public void Stop(string name) => mByName.GetValueOrDefault(name)?.Halt();

    /// <summary>Poses the model from the states as they are now, without advancing time.</summary>
    public void Sample()
    {
        BeginBlend();
        for (var i = 0; i < mStates.Count; i++)
        {
            var s = mStates[i];
            if (s.Enabled && s.Weight > 0f) Accumulate(s, s.SampleTime(), s.Weight);
        }
        EndBlend();
    }

    internal void Advance(float dt)
    {
        mEnded.Clear();
        mEndedWeights.Clear();
        // Seconds by which a clip ran past its end in this step, handed to the queued clip as its
        // start time so that no time is lost at the join.
        var overflow = 0f;
        for (var i = 0; i < mStates.Count; i++)
        {
            var s = mStates[i];
            if (!s.Enabled) continue;
            if (s.FadeRate > 0f)
            {
                s.Weight = MathUtil.MoveTowards(s.Weight, s.FadeTarget, s.FadeRate * dt);
                // The exact comparison needs MoveTowards to land on the target itself, not merely
                // near it.
                if (s.Weight == s.FadeTarget)
                {
                    s.FadeRate = 0f;
                    if (s.StopWhenFaded && s.Weight <= 0f)
                    {
                        // A state that has faded out leaves before its time moves: it adds no
                        // overflow and shows no last frame.
                        s.Halt();
                        continue;
                    }
                }
            }
            s.Time += dt * s.Speed;
            // Only Once ends by itself; states in the other wrap modes stay enabled until stopped
            // or faded out, and hold the queue back.
            if (s.WrapMode != WrapMode.Once) continue;
            // Forward play ends at Length, backward play at 0. With Length 1, a Time of 1.02 going
            // forward or -0.02 going backward both give 0.02 past the end.
            var past = s.Speed >= 0f ? s.Time - s.Length : -s.Time;
            if (past < 0f) continue;
            overflow = MathF.Max(overflow, past);
            mEnded.Add(s);
            // Read before Halt, so the last frame below is blended at the weight the state had
            // while it played.
            mEndedWeights.Add(s.Weight);
            s.Halt();
        }

        var followed = false;
        // At most one entry starts per step, in the same step the last state ended. If a 1 s clip
        // reached 1.02, the next begins at 0.02. When nothing ended in this step, overflow is 0.
        if (mQueueCount > 0 && !IsPlayingAny)
        {
            var next = Dequeue();
            StartNow(next.State, next.Fade);
            // These modes do not run past their end, so a large step is cut to Length. The others
            // take the raw overflow, which may exceed Length.
            if (next.State.WrapMode == WrapMode.Once || next.State.WrapMode == WrapMode.ClampForever)
                next.State.Time = MathF.Min(overflow, next.State.Length);
            else next.State.Time = overflow;
            followed = true;
        }

        BeginBlend();
        for (var i = 0; i < mStates.Count; i++)
        {
            // States halted above are no longer enabled, so this loop does not add them a second
            // time.
            var s = mStates[i];
            if (s.Enabled && s.Weight > 0f) Accumulate(s, s.SampleTime(), s.Weight);
        }
        if (!followed)
        {
            // Nothing follows: show the exact last frame of what just ended.
            for (var i = 0; i < mEnded.Count; i++)
            {
                var s = mEnded[i];
                if (mEndedWeights[i] > 0f) Accumulate(s, s.Speed >= 0f ? s.Length : 0f, mEndedWeights[i]);
            }
        }
        EndBlend();
    }

    private AnimationState? Find(string name)
    {
        if (mByName.TryGetValue(name, out var s)) return s;
        Log.Warn("Animation clip not found on " + Owner.Name + ": " + name);
        return null;
    }

    /// <summary>
    /// Returns false for an unknown name, which Find logs, and for a full queue, which is not
    /// logged.
    /// </summary>
    private bool Enqueue(string name, float fade)
    {
        var state = Find(name);
        if (state is null) return false;
        if (!IsPlayingAny)
        {
            StartNow(state, fade);
            return true;
        }
        if (mQueueCount == QueueCapacity) return false;
        // The free slot wraps round the array: with head 30 and 3 waiting, the entry goes to (30 +
        // 3) % 32 = 1.
        mQueue[(mQueueHead + mQueueCount) % QueueCapacity] = new QueuedPlay(state, fade);
        mQueueCount++;
        return true;
    }

    private QueuedPlay Dequeue()
    {
        var q = mQueue[mQueueHead];
        // Emptying the slot drops its reference to the state.
        mQueue[mQueueHead] = default;
        mQueueHead = (mQueueHead + 1) % QueueCapacity;
        mQueueCount--;
        return q;
    }

    private void ClearQueue()
    {
        Array.Clear(mQueue);
        mQueueHead = 0;
        mQueueCount = 0;
    }

    /// <summary>
    /// Leaves state.Time alone, so a clip already playing goes on from where it is; Advance sets
    /// the time itself after starting a queued clip.
    /// </summary>
    private void StartNow(AnimationState state, float fade)
    {
        for (var i = 0; i < mStates.Count; i++)
        {
            var other = mStates[i];
            if (ReferenceEquals(other, state) || !other.Enabled) continue;
            if (fade <= 0f) other.Halt();
            else other.FadeTo(0f, fade, true);
        }
        state.Enabled = true;
        if (fade <= 0f)
        {
            state.Weight = 1f;
            // Cancels a fade under way. Otherwise a clip played again while fading out would still
            // be drawn to weight 0 by Advance and stopped.
            state.FadeRate = 0f;
        }
        else state.FadeTo(1f, fade, false);
    }

    /// <summary>
    /// Bones and value channels stay in their lists, since other states may share them and removal
    /// would shift their indices.
    /// </summary>
    private void RemoveState(AnimationState state)
    {
        mStates.Remove(state);
        mByName.Remove(state.Name);
    }

    private int BoneIndex(Transform t)
    {
        if (mBoneIndex.TryGetValue(t, out var i)) return i;
        // The rest pose is read from the transform here, when a clip first names the bone; later
        // clips on the same bone reuse it.
        mBones.Add(new AnimationBone(t));
        mBoneIndex[t] = mBones.Count - 1;
        return mBones.Count - 1;
    }

    private int ValueChannel(Transform t, string name)
    {
        // One channel per object and name, so clips that drive the same value blend into one sum.
        for (var i = 0; i < mValues.Count; i++)
            if (ReferenceEquals(mValues[i].Target, t.Owner) && mValues[i].Name == name) return i;
        mValues.Add(new AnimationValueChannel(t.Owner, name));
        return mValues.Count - 1;
    }

    private void BeginBlend()
    {
        for (var i = 0; i < mBones.Count; i++) mBones[i].Clear();
        for (var i = 0; i < mValues.Count; i++)
        {
            mValues[i].Sum = 0f;
            mValues[i].Weight = 0f;
        }
    }

    private void EndBlend()
    {
        // A bone whose weights are all 0 is not written and keeps its current pose.
        for (var i = 0; i < mBones.Count; i++) mBones[i].Apply();
        for (var i = 0; i < mValues.Count; i++) mValues[i].Apply();
    }

    /// <summary>
    /// Adds one state at clip time t with weight w. Sums and weights grow together, so Apply can
    /// divide: values 2 and 4 at weight 0.5 each sum to 3 over weight 1, giving 3.
    /// </summary>
    private void Accumulate(AnimationState state, float t, float w)
    {
        var tracks = state.Clip.Tracks;
        var channel = 0;
        for (var i = 0; i < tracks.Length; i++)
        {
            var track = tracks[i];
            var boneIdx = state.TrackBones[i];
            if (boneIdx < 0)
            {
                // Step over this track's values, or later tracks would read the wrong channels.
                channel += track.Values.Count;
                continue;
            }
            var bone = mBones[boneIdx];
            var c = track.Curves;
            if (track.HasPosition)
            {
                var r = bone.RestPosition;
                // Indices into c follow the order of AnimatedProperty: position 0-2, Euler 3-5,
                // quaternion 6-9, scale 10-12. An axis without a curve takes its rest value, so a
                // clip moving only Y pulls X and Z to rest.
                bone.Position += w * new Vector3(Eval(c[0], t, r.X), Eval(c[1], t, r.Y), Eval(c[2], t, r.Z));
                bone.PositionWeight += w;
            }
            if (track.HasEuler || track.HasQuaternion)
            {
                Quaternion q;
                // Euler curves win when a track has both kinds.
                if (track.HasEuler)
                {
                    var r = bone.RestEuler;
                    q = MathUtil.FromEuler(new Vector3(Eval(c[3], t, r.X), Eval(c[4], t, r.Y), Eval(c[5], t, r.Z)));
                }
                else
                {
                    var r = bone.RestRotation;
                    // Components are interpolated separately, so the result is not of unit length
                    // until normalised.
                    q = Quaternion.Normalize(new Quaternion(Eval(c[6], t, r.X), Eval(c[7], t, r.Y),
                        Eval(c[8], t, r.Z), Eval(c[9], t, r.W)));
                }
                // Keep every sample in the same hemisphere so the weighted sum does not cancel out.
                if (Quaternion.Dot(q, bone.Transform.LocalRotation) < 0f) q = Quaternion.Negate(q);
                // LocalRotation is not written before EndBlend, so all samples of this pass are
                // compared with the same reference. Apply normalises the sum; RotationWeight alone
                // carries the strength.
                bone.Rotation += w * new Vector4(q.X, q.Y, q.Z, q.W);
                bone.RotationWeight += w;
            }
            if (track.HasScale)
            {
                var r = bone.RestScale;
                bone.Scale += w * new Vector3(Eval(c[10], t, r.X), Eval(c[11], t, r.Y), Eval(c[12], t, r.Z));
                bone.ScaleWeight += w;
            }
            for (var v = 0; v < track.Values.Count; v++, channel++)
            {
                var ch = state.ValueChannels[channel];
                if (ch < 0) continue;
                mValues[ch].Sum += w * track.Values[v].Curve.Evaluate(t);
                mValues[ch].Weight += w;
            }
        }
    }

    private static float Eval(AnimationCurve? curve, float t, float rest) => curve?.Evaluate(t) ?? rest;
}
