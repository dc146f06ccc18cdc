using Varnhold.Game.Foundation;

namespace Varnhold.Game.Gameplay;

/// <summary>Fits the camera to the screen, so that the whole lane is visible whatever the screen's shape.</summary>
public sealed class MainCameraManager() : Singleton<MainCameraManager>(DuplicateRule.DestroySilently)
{
    public const float DESIRED_WORLD_WIDTH = 14.5f;
    public const float DESIRED_WORLD_WIDTH_IPHONE = 13.5f;

    private const float TabletAspectRatio = 0.74f;
    private const float WidePhoneAspectRatio = 0.45153847f;
    private const float TabletCameraHeight = 0.75f;
    private const float PhoneCameraHeight = 1.5f;
    private const double ScreenCheckInterval = 0.5;

    private Camera? mainCamera;
    private double nextScreenWidthCheckTime;
    private int screenWidth;
    private int screenHeight;

    /// <summary>Raised after the camera has been fitted to a new screen size.</summary>
    public event Action? Fitted;

    /// <summary>Width over height at the last fitting; 0 before the first.</summary>
    public float AspectRatio { get; private set; }

    public bool IsIPad => AspectRatio >= TabletAspectRatio;

    public bool IsIPhone => AspectRatio >= WidePhoneAspectRatio;

    /// <summary>Where the fitted camera stands while nothing sways it.</summary>
    public Vector3 RestPosition { get; private set; }

    public void SetCameraOrthoSize()
    {
        (screenWidth, screenHeight) = (Screen.Width, Screen.Height);
        if (!mainCamera.Exists())
            return;

        AspectRatio = (float)screenWidth / screenHeight;
        mainCamera.OrthographicSize = (IsIPhone ? DESIRED_WORLD_WIDTH_IPHONE : DESIRED_WORLD_WIDTH) / 2 / AspectRatio;
        SetCameraTransformY(IsIPad ? TabletCameraHeight : PhoneCameraHeight);
        Fitted?.Invoke();
    }

    public void SetCameraTransformY(float y)
    {
        RestPosition = RestPosition.ReplaceY(y);
        SceneObject.Position = SceneObject.Position.ReplaceY(y);
    }

    protected override void OnInstanceCreated() => RestPosition = SceneObject.Position;

    // The periodic check stands still in a pause, but a window can be resized then too.
    protected override void OnEnable() => Screen.Resized += FitIfResized;

    protected override void OnDisable() => Screen.Resized -= FitIfResized;

    protected override void OnStart()
    {
        mainCamera = Camera.Main;
        SetCameraOrthoSize();
    }

    protected override void Update() => ScreenOrientationCheck();

    private void ScreenOrientationCheck()
    {
        if (Time.Now < nextScreenWidthCheckTime)
            return;

        nextScreenWidthCheckTime = Time.Now + ScreenCheckInterval;
        FitIfResized();
    }

    private void FitIfResized()
    {
        if (Screen.Width != screenWidth || Screen.Height != screenHeight)
            SetCameraOrthoSize();
    }
}
