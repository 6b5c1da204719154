/*
 * Stores a pose relative to the parent and works out the world pose on demand. Changing a local
 * value marks this transform and its descendants dirty, and the next read of the matrix rebuilds
 * it, parents first. World setters convert into the parent's space and then go through the local
 * ones. Re-parenting also keeps the scene's root list, the object's activity and its pending
 * destruction in step with the hierarchy.
 */
using System.Numerics;

namespace SoapWorkshop.Engine;

/// <summary>Position, rotation and scale of a scene object, relative to its parent. Axes: x right, y up, z forward.</summary>
public sealed class Transform
{
    /// <summary>
    /// Mirrors the children's Parent links, in sibling order; SetParent changes both sides
    /// together.
    /// </summary>
    private readonly List<Transform> children = [];
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    /// <summary>
    /// While this is false, every ancestor's matrix is up to date too, because building this one
    /// reads the parent's.
    /// </summary>
    private bool dirty = true;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => children;

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent is not null) t = t.Parent;
            return t;
        }
    }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set { localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkDirty(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(localRotation);
        set => LocalRotation = Rotations.Euler(value);
    }

    public Vector3 Position
    {
        // A root's matrix carries its local position as it is, so a root needs no matrix for it.
        get => Parent is null ? localPosition : LocalToWorld.Translation;
        // Under an unturned, unscaled parent at x = 10, a world x of 12 is stored as 2.
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get => Parent is null ? localRotation : Parent.Rotation * localRotation;
        // World rotation is parent times local, so the parent's inverse must go on the left to
        // undo it.
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>The world scale, ignoring any shear from rotated parents.</summary>
    public Vector3 LossyScale => Parent is null ? localScale : Parent.LossyScale * localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (dirty)
            {
                // Vectors multiply from the left, so scale applies first and translation last: x =
                // 1 with scale 2 and offset 5 gives 7, not 12.
                var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
                localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
                dirty = false;
            }
            return localToWorld;
        }
    }

    /// <summary>
    /// A zero scale here or in a parent leaves no inverse; the identity then makes
    /// InverseTransformPoint return its input unchanged.
    /// </summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    /// <summary>
    /// Uses the rotation alone, so position and scale have no effect on the result.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>Turns the transform so its forward axis points at <paramref name="target"/>.</summary>
    public void LookAt(Vector3 target) => Rotation = Rotations.LookRotation(target - Position, Vector3.UnitY);

    public void Translate(Vector3 worldOffset) => Position += worldOffset;

    /// <summary>
    /// Multiplying on the right turns about the transform's own axes rather than the parent's.
    /// </summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = localRotation * Rotations.Euler(eulerDegrees);

    /// <summary>
    /// Counts a transform as its own child, which is how SetParent also refuses to parent one to
    /// itself.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.Parent)
            if (t == other) return true;
        return false;
    }

    /// <summary>Re-parents; with <paramref name="keepWorldPose"/> the world position, rotation and scale stay as they were.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent) return;
        if (parent is not null && parent.IsChildOf(this)) throw new InvalidOperationException("A transform cannot become a child of its own descendant.");
        // Read before the links change, since these getters go through the current Parent.
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        var obj = SceneObject;
        if (Parent is null)
        {
            obj.scene?.RemoveRoot(obj);
        }
        else
        {
            Parent.children.Remove(this);
            // A child belongs to its root's scene; taken off its parent, it becomes a root of that scene.
            obj.scene = Parent.Root.SceneObject.scene;
        }
        Parent = parent;
        if (parent is null)
        {
            obj.scene?.AddRoot(obj);
        }
        else
        {
            parent.children.Add(this);
            // Only roots hold a scene; a child finds its own through Root.
            obj.scene = null;
        }
        if (keepWorldPose)
        {
            // Written to the fields directly, so one MarkDirty below covers all three.
            localPosition = parent is null ? position : parent.InverseTransformPoint(position);
            localRotation = parent is null ? rotation : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * rotation);
            var parentScale = parent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(Div(scale.X, parentScale.X), Div(scale.Y, parentScale.Y), Div(scale.Z, parentScale.Z));
        }
        // Must precede the refreshes, whose enable and disable calls may read the world pose.
        MarkDirty();
        if (!obj.IsDestroyed)
        {
            obj.RefreshActivity();
            obj.RefreshPending();
        }
        PhysicsWorld.Reparented(this);
    }

    public void SetSiblingIndex(int index)
    {
        if (Parent is null) return;
        Parent.children.Remove(this);
        // The count is taken after the removal: among three siblings, index 5 becomes 2, the last
        // place.
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
    }

    /// <summary>
    /// A zero parent scale cannot be divided out, so the world scale is kept instead of becoming
    /// infinite or NaN.
    /// </summary>
    private static float Div(float a, float b) => b == 0 ? a : a / b;

    /// <summary>
    /// Stops at transforms already dirty, so repeated writes between reads walk the descendants
    /// once.
    /// </summary>
    private void MarkDirty()
    {
        // A dirty transform's descendants are dirty already: each reads its parent when it cleans itself.
        if (dirty) return;
        dirty = true;
        for (var i = 0; i < children.Count; i++) children[i].MarkDirty();
    }

    public override string ToString() => $"{SceneObject.Name} {Position}";
}
