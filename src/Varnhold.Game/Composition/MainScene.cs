/*
 * Builds the objects of the scene: a camera, the managers, the backdrop and the canvas of the
 * interface. Build makes the rating dialog first, because the canvas holds its object while the
 * managers drive it, and both must have the same instance. The canvas and the backdrop follow,
 * since Managers and MainCamera take them as arguments. Objects are joined by passing references
 * here, not by looking them up by name.
 */
using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;
using Varnhold.Game.Online;

namespace Varnhold.Game.Composition;

/// <summary>The game's one scene.</summary>
internal static class MainScene
{
    public static SceneObject[] Build(OnlineServices online)
    {
        // Interface puts this dialog's object among its layers and gives its panel to
        // ScreensLayout; Managers hands the dialog on to OnlineManagers.
        var ratingDialog = RatingDialogLayout.Build();
        var canvas = Interface(ratingDialog);
        var backdrop = BackdropLayout.Build();
        return [MainCamera(backdrop), Managers(canvas, online, ratingDialog), backdrop, canvas];
    }

    /// <summary>
    /// The parallax managers are collected once, when the camera is made, so the backdrop has to be
    /// complete by then.
    /// </summary>
    private static SceneObject MainCamera(SceneObject backdrop) => new("Main Camera")
    {
        Components =
        {
            new Camera(),
            new MainCameraManager().As(out var fitting),
            new ScreenCaptureBehavior
            {
                cameraScriptToDisable = [fitting, .. backdrop.GetComponentsInChildren<ParallaxBackgroundManager>()],
            },
        },
    };

    /// <summary>
    /// The out variable for the units is assigned in the UnitManager entry, so that entry must stay
    /// ahead of the EnemyWaveManager that reads it.
    /// </summary>
    private static SceneObject Managers(Canvas canvas, OnlineServices online, UIRatingDialog ratingDialog) => new("Managers")
    {
        Children =
        {
            // Foundation
            Manager(new GameDataManager()),
            Manager(new DataManager()),
            Manager(new SettingsManager()),
            Manager(new HapticManager()),
            Manager(new ObjectPoolManager()),
            Manager(SoundTable.Manager()),

            // Gameplay
            Manager(new GameStateManager()),
            Manager(new GameManager { UICanvas = canvas }),
            Manager(new LevelManager()),
            Manager(new UnitManager().As(out var units)),
            Manager(new EnemyWaveManager { unitManager = units }),
            Manager(new ProjectileManager()),
            Manager(new ResourceManager()),
            Manager(new CardManager()),
            Manager(new DailyGoalManager()),

            // Online
            OnlineManagers.Build(online, ratingDialog),
        },
    };

    /// <summary>The interface's layers, from bottom to top.</summary>
    private static Canvas Interface(UIRatingDialog ratingDialog) => new("UICanvas")
    {
        Children =
        {
            ScreensLayout.Build(ratingDialog.dialogPanel),
            TutorialLayout.Build(),
            ratingDialog.SceneObject,
            CoverLayout.Build(),
            AgePopupLayout.Build(),
            DebugPanelLayout.Build(),
            AdInterludeLayout.Build(),
            SaveNoticeLayout.Build(),
        },
    };

    /// <summary>Each manager has an object of its own, because a duplicate destroys the object that it is on.</summary>
    internal static SceneObject Manager(Component manager) => new(manager.GetType().Name) { Components = { manager } };
}
