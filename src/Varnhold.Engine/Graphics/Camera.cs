namespace Varnhold.Engine.Graphics;

/// <summary>Looks at the world's plane from its object's position.</summary>
public sealed class Camera : Component
{
    public static Camera? Main => SingleInstance<Camera>.Current;

    /// <summary>Half the visible height, in world units.</summary>
    public float OrthographicSize { get; set; } = 12;

    /// <summary>A turned orthographic camera still maps a plane affinely, so any orientation can be drawn.</summary>
    public Quaternion Orientation { get; set; } = Quaternion.Identity;

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Orientation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Orientation);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Orientation);

    public float PixelsPerUnit => Screen.Height / (2 * OrthographicSize);

    public Matrix3x2 WorldToScreen
    {
        get
        {
            var (right, up, eye) = (Right, Up, SceneObject.Position);
            var toView = new Matrix3x2(right.X, up.X, right.Y, up.Y, -Vector3.Dot(eye, right), -Vector3.Dot(eye, up));
            return toView * Matrix3x2.CreateScale(PixelsPerUnit) * Matrix3x2.CreateTranslation(Screen.Size / 2);
        }
    }

    public Vector3 ScreenToWorld(Vector2 pixel) =>
        Matrix3x2.Invert(WorldToScreen, out var toWorld) ? new Vector3(Vector2.Transform(pixel, toWorld), 0) : Vector3.Zero;

    protected override void OnCreate() => SingleInstance<Camera>.Current ??= this;
}
