namespace Varnhold.Engine.Scenes;

public partial class SceneObject
{
    /// <summary>The place within the parent; for a widget, measured from its anchor. Depth is only carried along.</summary>
    public Vector3 LocalPosition { get; set; }

    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>The turn within the parent, in degrees, anticlockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>The place in the world; under a screen canvas, in the view's pixels.</summary>
    public Vector3 Position
    {
        get => Parent is null ? LocalPosition : new Vector3(ToWorld.Translation, LocalPosition.Z);
        set => LocalPosition = Parent is null ? value : new Vector3(Parent.ToLocal(value.AsVector2()) - Origin, value.Z);
    }

    /// <summary>Maps this object's own coordinates to the world's.</summary>
    public Matrix3x2 ToWorld => Parent is null ? ToParent : ToParent * Parent.ToWorld;

    /// <summary>What this object shows in the world, if anything.</summary>
    internal IWorldDrawable? Drawable { get; set; }

    internal virtual Matrix3x2 ToParent
    {
        get
        {
            var (sin, cos) = Rotation == 0 ? (0f, 1f) : float.SinCosPi(Rotation / 180);
            var scale = LocalScale;
            var offset = Origin + LocalPosition.AsVector2();
            return new Matrix3x2(cos * scale.X, sin * scale.X, -sin * scale.Y, cos * scale.Y, offset.X, offset.Y);
        }
    }

    /// <summary>The point of the parent from which <see cref="LocalPosition"/> is measured.</summary>
    private protected virtual Vector2 Origin => Vector2.Zero;

    /// <summary>A point of the world in this object's own coordinates. It is not a number when the object has no size.</summary>
    public Vector2 ToLocal(Vector2 worldPoint)
    {
        _ = Matrix3x2.Invert(ToWorld, out var inverse);
        return Vector2.Transform(worldPoint, inverse);
    }
}
