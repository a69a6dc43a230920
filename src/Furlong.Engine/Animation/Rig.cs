using System.Numerics;

namespace Furlong.Engine.Animation;

/// <summary>
/// The joints a pose drives: child scene objects in a fixed order that the clips of a model are
/// written against, with their rest (as-built) local position, rotation and scale.
/// </summary>
public sealed class Rig
{
    private readonly Transform[] _joints;

    public Rig(IReadOnlyList<Transform> joints)
    {
        if (joints.Count == 0) throw new ArgumentException("A rig needs at least one joint.", nameof(joints));
        _joints = new Transform[joints.Count];
        RestPositions = new Vector3[joints.Count];
        RestRotations = new Quaternion[joints.Count];
        RestScales = new Vector3[joints.Count];
        for (int i = 0; i < joints.Count; i++)
        {
            _joints[i] = joints[i];
            RestPositions[i] = joints[i].LocalPosition;
            RestRotations[i] = joints[i].LocalRotation;
            RestScales[i] = joints[i].LocalScale;
        }
    }

    /// <summary>Finds each joint by name below <paramref name="root"/>; a missing joint names itself in the error.</summary>
    public static Rig FromNames(SceneObject root, IReadOnlyList<string> names)
    {
        var joints = new Transform[names.Count];
        for (int i = 0; i < names.Count; i++)
        {
            var found = root.Name == names[i] ? root : root.FindDeep(names[i]);
            joints[i] = found?.Transform ?? throw new InvalidOperationException($"Rig of '{root.Name}' has no joint '{names[i]}'.");
        }
        return new Rig(joints);
    }

    public int JointCount => _joints.Length;
    public Transform this[int joint] => _joints[joint];

    /// <summary>The joint with this object name.</summary>
    public Transform Joint(string name)
    {
        for (int i = 0; i < _joints.Length; i++)
            if (_joints[i].Owner.Name == name) return _joints[i];
        throw new KeyNotFoundException($"The rig has no joint '{name}'.");
    }

    internal Vector3[] RestPositions { get; }
    internal Quaternion[] RestRotations { get; }
    internal Vector3[] RestScales { get; }

    /// <summary>Writes a pose into the joints' local transforms (positions and scales only where they changed).</summary>
    public void Apply(Pose pose)
    {
        for (int i = 0; i < _joints.Length; i++)
        {
            var t = _joints[i];
            t.LocalRotation = pose.Rotations[i];
            if (t.LocalPosition != pose.Positions[i]) t.LocalPosition = pose.Positions[i];
            if (t.LocalScale != pose.Scales[i]) t.LocalScale = pose.Scales[i];
        }
    }
}
