// A clip resolved against one animated object: every curve's target found once (object, component,
// setter), so that applying a pose each frame is a loop of curve samples and direct writes.

using System.Numerics;

namespace Tindlewick.Engine;

/// <summary>
/// The curves of one clip bound to the objects below one animated object. Curves whose target cannot be
/// found are left out (and reported while binding). Transform channels of one object are gathered and
/// written once per apply, so a rotation given as three Euler curves is composed in the right order.
/// </summary>
internal sealed class BoundClip
{
    private readonly AnimationCurve[] curves;
    private readonly BoundTarget[] targets;
    private readonly PoseWriter[] poses;
    private readonly bool complete;

    private BoundClip(AnimationCurve[] curves, BoundTarget[] targets, PoseWriter[] poses, bool complete)
    {
        this.curves = curves;
        this.targets = targets;
        this.poses = poses;
        this.complete = complete;
    }

    /// <summary>
    /// Binds <paramref name="clip"/> to <paramref name="root"/>. Each curve that resolves to nothing adds one
    /// line to <paramref name="problems"/> when it is given.
    /// </summary>
    public static BoundClip Bind(AnimationClip clip, SceneObject root, List<string>? problems)
    {
        var curves = new List<AnimationCurve>(clip.Curves.Count);
        var targets = new List<BoundTarget>(clip.Curves.Count);
        var poses = new List<PoseWriter>();
        foreach (var (target, curve) in clip.Curves)
        {
            var bound = Resolve(target, curve, root, poses);
            if (bound.Kind == TargetKind.Unresolved)
            {
                problems?.Add(Unresolved(clip, target, root));
                continue;
            }
            curves.Add(curve);
            targets.Add(bound);
        }
        foreach (var pose in poses) pose.SettleRestAngles();
        return new BoundClip(curves.ToArray(), targets.ToArray(), poses.ToArray(), curves.Count == clip.Curves.Count);
    }

    /// <summary>
    /// True when binding <paramref name="root"/> again would find the same targets: every curve found one,
    /// and each is still alive below <paramref name="root"/>. The rest angles are then read again from the
    /// current pose, as a new binding would read them. Allocates nothing.
    /// </summary>
    public bool TryKeep(SceneObject root)
    {
        if (!complete) return false;
        for (int i = 0; i < targets.Length; i++)
        {
            ref readonly var target = ref targets[i];
            var o = target.Kind switch
            {
                TargetKind.Pose => target.Pose!.Transform.SceneObject,
                TargetKind.ActiveFlag => target.Object!,
                _ => target.Component!.IsDestroyed ? null : target.Component.SceneObject,
            };
            if (o == null || o.IsDestroyRequested || !IsAtOrBelow(o.Transform, root.Transform)) return false;
        }
        for (int i = 0; i < targets.Length; i++)
            if (targets[i].Kind == TargetKind.Pose) targets[i].Pose!.Set(targets[i].Channel, curves[i].Evaluate(0f));
        for (int i = 0; i < poses.Length; i++) poses[i].SettleRestAngles();
        return true;
    }

    private static bool IsAtOrBelow(Transform t, Transform root)
    {
        for (var at = t; at != null; at = at.Parent)
            if (at == root) return true;
        return false;
    }

    /// <summary>Adds to <paramref name="problems"/> one line per curve of <paramref name="clip"/> whose target is not found below <paramref name="root"/>.</summary>
    public static void FindUnresolved(AnimationClip clip, SceneObject root, List<string> problems)
    {
        var scratch = new List<PoseWriter>();
        foreach (var (target, curve) in clip.Curves)
            if (Resolve(target, curve, root, scratch).Kind == TargetKind.Unresolved)
                problems.Add(Unresolved(clip, target, root));
    }

    /// <summary>Sets every bound property to its curve's value at <paramref name="time"/> seconds.</summary>
    public void Apply(float time)
    {
        for (int i = 0; i < curves.Length; i++)
        {
            float value = curves[i].Evaluate(time);
            ref readonly var target = ref targets[i];
            switch (target.Kind)
            {
                case TargetKind.Pose:
                    target.Pose!.Set(target.Channel, value);
                    break;
                case TargetKind.ActiveFlag:
                    target.Object!.SetActive(value >= 0.5f);
                    break;
                default:
                    target.Setter!(target.Component!, value);
                    break;
            }
        }
        for (int i = 0; i < poses.Length; i++) poses[i].Write();
    }

    // ---- helpers ---------------------------------------------------------------------------------------

    private static BoundTarget Resolve(CurveTarget target, AnimationCurve curve, SceneObject root, List<PoseWriter> poses)
    {
        var transform = target.Path.Length == 0 ? root.Transform : root.Transform.Find(target.Path);
        if (transform == null || transform.SceneObject.IsDestroyRequested) return default;
        var o = transform.SceneObject;

        if (target.IsActiveFlag) return new BoundTarget { Kind = TargetKind.ActiveFlag, Object = o };
        if (target.IsTransformChannel)
            return new BoundTarget { Kind = TargetKind.Pose, Pose = PoseWriter.For(transform, target.Channel, curve.Evaluate(0f), poses), Channel = target.Channel };

        var component = FindComponent(o, target.ComponentType!);
        if (component == null) return default;
        var setter = AnimatableProperties.Find(component.GetType(), target.Property);
        if (setter == null) return default;
        return new BoundTarget { Kind = TargetKind.Setter, Component = component, Setter = setter };
    }

    private static string Unresolved(AnimationClip clip, CurveTarget target, SceneObject root) =>
        $"{clip}: curve {target} finds nothing on '{root.Name}'.";

    private static Component? FindComponent(SceneObject o, Type type)
    {
        for (int i = 0; i < o.ComponentCount; i++)
        {
            var c = o.GetComponentAt(i);
            if (!c.IsDestroyed && type.IsInstanceOfType(c)) return c;
        }
        return null;
    }

    private enum TargetKind { Unresolved, Pose, ActiveFlag, Setter }

    private struct BoundTarget
    {
        public TargetKind Kind;
        public PoseWriter? Pose;
        public TransformChannel Channel;
        public SceneObject? Object;
        public Component? Component;
        public Action<Component, float>? Setter;
    }

    /// <summary>
    /// The pose channels a clip drives on one transform, written together. Position, scale and quaternion
    /// channels the clip leaves out keep the transform's current values. Euler channels it leaves out keep
    /// the angles of the transform's rotation when the clip was bound. A rotation has two Euler triples,
    /// (x, y, z) and (180 - x, y + 180, z + 180); the rest angles are the triple whose animated channels lie
    /// nearest the curves' starting values, since a clip is made to start from the pose it animates.
    /// </summary>
    private sealed class PoseWriter
    {
        private const int ChannelCount = (int)TransformChannel.ScaleZ + 1;

        private readonly Transform transform;
        private readonly float[] values = new float[ChannelCount];
        private readonly bool[] driven = new bool[ChannelCount];
        private bool drivesPosition, drivesEuler, drivesRotation, drivesScale;

        private PoseWriter(Transform transform) => this.transform = transform;

        public Transform Transform => transform;

        /// <summary>
        /// The writer of <paramref name="transform"/> among <paramref name="poses"/>, made and added when
        /// missing, now driving <paramref name="channel"/> from <paramref name="startValue"/>.
        /// </summary>
        public static PoseWriter For(Transform transform, TransformChannel channel, float startValue, List<PoseWriter> poses)
        {
            PoseWriter? writer = null;
            foreach (var p in poses)
                if (p.transform == transform) writer = p;
            if (writer == null)
            {
                writer = new PoseWriter(transform);
                poses.Add(writer);
            }
            writer.Drive(channel);
            writer.values[(int)channel] = startValue;
            return writer;
        }

        /// <summary>Fills in the Euler angles the clip leaves out; call once every channel is driven.</summary>
        public void SettleRestAngles()
        {
            if (!drivesEuler) return;
            var a = transform.LocalEulerAngles;
            var b = new Vector3(180f - a.X, a.Y + 180f, a.Z + 180f);
            var rest = DistanceToStart(b) < DistanceToStart(a) ? b : a;
            for (int axis = 0; axis < 3; axis++)
            {
                int channel = (int)TransformChannel.EulerX + axis;
                if (!driven[channel]) values[channel] = rest[axis];
            }
        }

        public void Set(TransformChannel channel, float value) => values[(int)channel] = value;

        public void Write()
        {
            if (drivesPosition)
            {
                var p = transform.LocalPosition;
                transform.LocalPosition = new Vector3(Pick(TransformChannel.PositionX, p.X), Pick(TransformChannel.PositionY, p.Y), Pick(TransformChannel.PositionZ, p.Z));
            }
            if (drivesEuler)
            {
                transform.LocalRotation = EulerAngles.ToQuaternion(
                    values[(int)TransformChannel.EulerX], values[(int)TransformChannel.EulerY], values[(int)TransformChannel.EulerZ]);
            }
            if (drivesRotation)
            {
                var q = transform.LocalRotation;
                transform.LocalRotation = new Quaternion(Pick(TransformChannel.RotationX, q.X), Pick(TransformChannel.RotationY, q.Y),
                    Pick(TransformChannel.RotationZ, q.Z), Pick(TransformChannel.RotationW, q.W));
            }
            if (drivesScale)
            {
                var s = transform.LocalScale;
                transform.LocalScale = new Vector3(Pick(TransformChannel.ScaleX, s.X), Pick(TransformChannel.ScaleY, s.Y), Pick(TransformChannel.ScaleZ, s.Z));
            }
        }

        private void Drive(TransformChannel channel)
        {
            driven[(int)channel] = true;
            if (channel <= TransformChannel.PositionZ) drivesPosition = true;
            else if (channel <= TransformChannel.EulerZ) drivesEuler = true;
            else if (channel <= TransformChannel.RotationW) drivesRotation = true;
            else drivesScale = true;
        }

        private float Pick(TransformChannel channel, float current) => driven[(int)channel] ? values[(int)channel] : current;

        private float DistanceToStart(Vector3 angles)
        {
            float sum = 0f;
            for (int axis = 0; axis < 3; axis++)
            {
                int channel = (int)TransformChannel.EulerX + axis;
                if (!driven[channel]) continue;
                float gap = MathF.Abs(angles[axis] - values[channel]) % 360f;
                sum += MathF.Min(gap, 360f - gap);
            }
            return sum;
        }
    }
}
