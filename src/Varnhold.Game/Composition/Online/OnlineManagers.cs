using Varnhold.Game.Foundation;
using Varnhold.Game.Online;

namespace Varnhold.Game.Composition;

/// <summary>The managers that stand between the game and the platform's services.</summary>
internal static class OnlineManagers
{
    public static SceneObject[] Build(OnlineServices services, UIRatingDialog ratingDialog) =>
    [
        MainScene.Manager(new PlayFabManager(services, ChosenProvider())),
        MainScene.Manager(new AdsManager()),
        MainScene.Manager(new IronSourceManager(services.Ads)),
        MainScene.Manager(new NativeRatingManager(services.CreateReviewManager)
        {
            // A rating that leads nowhere is not asked for, as the settings' rate button is greyed out.
            enableRatingPrompts = GameSettings.Current.StorePageUrl.Length > 0,
            customRatingDialog = ratingDialog,
        }),
    ];

    /// <summary>Given none, the manager signs in through the game services.</summary>
    private static PlayFabEditorLoginProvider? ChosenProvider() => GameSettings.Current.UseGameServices ? null : new();
}
