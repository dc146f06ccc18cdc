/*
 * Shifts the backdrop layers and the camera in answer to a tilt read from the sensors or from
 * touches. OnEnable applies the saved quality and the tablet heights, and OnStart records where
 * the layers rest. Update then reads the tilt, limits it and hands it to MoveLayers and
 * MoveCamera, which ease towards goals measured from the rest positions. Changing the orientation
 * setting, the attitude sensor or the touch mode puts layers and camera back at rest.
 */
using Varnhold.Game.Foundation;

namespace Varnhold.Game.Gameplay;

/// <summary>Gives the backdrop depth: its layers follow the device's tilt, and the camera leans a little the other way.</summary>
public sealed partial class ParallaxBackgroundManager() : Singleton<ParallaxBackgroundManager>(DuplicateRule.LastWins)
{
    private const int WEIGHTED_AVERAGE_SMOOTHING = 30;
    private const float LeastTilt = 0.01f;
    private const float LeastFactor = 0.01f;

    private bool useDeviceOrientation = true;
    /// <summary>
    /// MoveLayers and MoveCamera both overwrite this before using it, so it carries nothing from
    /// one frame to the next.
    /// </summary>
    private Vector2 targetPosition;
    /// <summary>
    /// Runs parallel to parallaxLayers, index by index. It is empty until OnStart, and until then
    /// resetting or moving the layers does nothing.
    /// </summary>
    private Vector3[] initialPositions = [];
    private SceneObject? cameraTransform;
    private Vector3 initialCameraPosition;

    public IReadOnlyList<ParallaxLayer> parallaxLayers { get; init; } = [];

    public bool UseTiltY { get; set; }

    public float maxMovementX { get; init; } = 0.5f;

    public float maxMovementY { get; init; } = 0.3f;

    public float Sensitivity { get; private set; } = 2;

    public bool MoveCameraWithParallax { get; private set; } = true;

    public float cameraParallaxFactor { get; init; } = 0.2f;

    public Vector2 cameraMovementLimits { get; init; } = new(0.3f, 0.2f);

    /// <summary>The camera is fitted to the screen after it is created, and again whenever the screen changes.</summary>
    private Vector3 CameraRest => MainCameraManager.MeOrNull?.RestPosition ?? initialCameraPosition;

    /// <summary>Applies the saved quality.</summary>
    public void RefreshParallaxSettings()
    {
        var quality = DataManager.Me.GetParallaxQuality();
        SetUseDeviceOrientation(quality != ParallaxQuality.Off);
        // Off keeps the old sensitivity, which has no effect while Update returns early.
        Sensitivity = quality switch
        {
            ParallaxQuality.Low => 2,
            ParallaxQuality.Medium => 5,
            ParallaxQuality.High => 10,
            _ => Sensitivity,
        };
    }

    public void SetUseDeviceOrientation(bool isOn)
    {
        useDeviceOrientation = isOn;
        if (isOn && CanUseGyro)
            EnableGyro();
        // Update stops moving things once this is off, so without the reset the layers would stay
        // frozen at their last offset.
        ResetPositions();
        LogSwitch("Device orientation for parallax: ", isOn);
    }

    public void SetSensitivity(float sensitivity) => Sensitivity = sensitivity;

    public void SetMoveCameraWithParallax(bool moveCameraWithParallax) => MoveCameraWithParallax = moveCameraWithParallax;

    public void ResetLayerPositions()
    {
        for (int i = 0; i < initialPositions.Length; i++)
            parallaxLayers[i].layerTransform.Position = initialPositions[i];
    }

    public void ResetCameraPosition() => cameraTransform?.Position = CameraRest;

    protected override void OnInstanceCreated()
    {
        cameraTransform = Camera.Main?.SceneObject;
        initialCameraPosition = cameraTransform?.Position ?? default;
        isGyroAvailable = Sensors.HasGyroscope;
        if (UseTouchInsteadOfGyro)
            CreateTouchDebugIndicator();
        else if (isGyroAvailable)
            EnableGyro();
        else
            Log.Info("Gyroscope is not available on this device. Falling back to accelerometer.");
    }

    protected override void OnEnable()
    {
        DataManager.Me.RecordReplaced += RefreshParallaxSettings;
        RefreshParallaxSettings();
        if (MainCameraManager.MeOrNull is not { IsIPad: true })
            return;

        foreach (var layer in parallaxLayers.Where(static each => each.iPadPosY != 0))
            layer.layerTransform.LocalPosition = layer.layerTransform.LocalPosition.ReplaceY(layer.iPadPosY);
    }

    /// <summary>
    /// The data manager may already be gone when this object is disabled, hence MeOrNull.
    /// </summary>
    protected override void OnDisable() => DataManager.MeOrNull?.RecordReplaced -= RefreshParallaxSettings;

    protected override void OnStart() =>
        initialPositions = [.. parallaxLayers.Select(static each => each.layerTransform.Position)];

    protected override void Update()
    {
        if (!useDeviceOrientation)
            return;

        // Sensitivity is already in the reading, so the clamp keeps a high setting from pushing
        // the goals past the movement limits.
        var reading = Vector2.Clamp(UseTouchInsteadOfGyro ? ReadTouch() : ReadDevice(), -Vector2.One, Vector2.One);
        bool tiltsX = Math.Abs(reading.X) >= LeastTilt;
        bool tiltsY = Math.Abs(reading.Y) >= LeastTilt;
        // A reading this small leaves everything where it stands; it does not ease it back to
        // rest.
        if (!tiltsX && !tiltsY)
            return;

        // When just Y passes the threshold and UseTiltY is off, the tilt is zero, and the layers
        // ease back towards rest.
        var tilt = new Vector2(tiltsX ? reading.X : 0, tiltsY && UseTiltY ? reading.Y : 0);
        MoveLayers(tilt);
        if (MoveCameraWithParallax && cameraTransform.Exists())
            MoveCamera(cameraTransform, tilt);
    }

    private static void LogSwitch(string label, bool isOn) => Log.Info(label + (isOn ? "Enabled" : "Disabled"));

    private static void EaseTowards(SceneObject moved, Vector3 goal) =>
        moved.Position = moved.Position.WeightedAverage(goal, WEIGHTED_AVERAGE_SMOOTHING);

    private void ResetPositions()
    {
        ResetLayerPositions();
        ResetCameraPosition();
    }

    private void MoveLayers(Vector2 tilt)
    {
        targetPosition = tilt * new Vector2(maxMovementX, maxMovementY);
        for (int i = 0; i < initialPositions.Length; i++)
        {
            var layer = parallaxLayers[i];
            if (layer.parallaxFactor < LeastFactor)
                continue;

            var offset = targetPosition * layer.parallaxFactor;
            // The goal is measured from the rest position and not from the current one, so offsets
            // do not add up over frames. With the defaults, a full tilt in X gives 1 * 0.5 * 0.5,
            // a goal 0.25 to the right.
            EaseTowards(layer.layerTransform, initialPositions[i].AddXY(layer.moveX ? offset.X : 0, layer.moveY ? offset.Y : 0));
        }
    }

    private void MoveCamera(SceneObject camera, Vector2 tilt)
    {
        targetPosition = tilt * cameraMovementLimits;
        // Subtracting makes the camera lean against the layers: with the defaults, a full tilt in
        // X aims 1 * 0.3 * 0.2 = 0.06 to the left of CameraRest.
        EaseTowards(camera, CameraRest - (targetPosition * cameraParallaxFactor).ToVector3());
    }
}
