namespace Tessaro.Engine.Animation;

/// <summary>What a player keeps while it plays: its clips bound to the tree, their states and the states kept for reuse.</summary>
public sealed partial class ClipPlayer
{
    /// <summary>The state a player keeps while it plays.</summary>
    private sealed class Runtime(ClipPlayer player)
    {
        private readonly Dictionary<Clip, BoundClip> bound = new(ReferenceEqualityComparer.Instance);

        public readonly ClipPlayer Player = player;
        public readonly List<ClipState> States = [];
        public readonly Queue<(Clip Clip, float Fade)> Queue = new();
        public readonly ClipPose Pose = new();
        public int Version;

        // Played-out states are kept for the next clips, so that playing a clip again allocates nothing. One dropped
        // while the player advances may still be in the playhead's hands, so it is reused only after the advance.
        private readonly List<ClipState> dropped = [];
        private readonly Stack<ClipState> spare = new();

        /// <summary>True while the player moves its clips on, firing their events.</summary>
        public bool Advancing;

        public BoundClip Bind(Clip clip)
        {
            if (!bound.TryGetValue(clip, out var found))
                bound[clip] = found = new BoundClip(clip, Pose, Player.Owner);
            return found;
        }

        /// <summary>Binds a clip ahead and makes sure a first start finds a state to reuse and room to keep it.</summary>
        public void Prepare(Clip clip)
        {
            var ready = Bind(clip);
            // A player that has played nothing yet has no room in its lists either.
            States.EnsureCapacity(1);
            dropped.EnsureCapacity(1);
            if (States.Count == 0 && dropped.Count == 0 && spare.Count == 0)
                spare.Push(new ClipState(ready, 0f));
        }

        /// <summary>A state for a clip starting now: a played-out one when there is one to reuse.</summary>
        public ClipState Take(Clip clip, float fade)
        {
            Reclaim();
            if (!spare.TryPop(out var state))
                return new ClipState(Bind(clip), fade);
            state.Reset(Bind(clip), fade);
            return state;
        }

        /// <summary>Drops the states before the newest.</summary>
        public void DropOlder() => Drop(States.Count - 1);

        /// <summary>Drops every state.</summary>
        public void DropAll() => Drop(States.Count);

        /// <summary>Makes the states dropped during an advance reusable once it is over.</summary>
        public void Reclaim()
        {
            if (Advancing)
                return;
            foreach (var state in dropped)
                spare.Push(state);
            dropped.Clear();
        }

        private void Drop(int count)
        {
            for (var i = 0; i < count; i++)
                dropped.Add(States[i]);
            States.RemoveRange(0, count);
        }
    }
}
