namespace Varnhold.Game.Foundation;

/// <summary>The constants that the subsystems share.</summary>
public static class C
{
    public const string SAVE_DATA_FILE_NAME = "gameData.dat";

    /// <summary>The most that the save file, or the cloud's copy of the record, may hold: far more than any real record.</summary>
    public const int MAX_SAVE_FILE_BYTES = 64 << 20;

    public const string PLAYER_PREFS_SELECTED_AGE = "selected_age";
    public const string PLAYFAB_ACCOUNT_CONNECTED = "PlayFabAccountConnected";
    public const string PLAYFAB_CUSTOM_ID = "PlayFabCustomId";
    public const string PLAYFAB_EDITOR_ID = "PlayFabEditorId";
    public const string PLAYFAB_SAVE_DATA_KEY = "SaveData";

    public const string COIN_ITEM = "Items/Coin";
    public const string VFX_UNIT_DEATH = "Vfx/Unit_Death";

    public const int MAX_WORLDS = 8;
    public const int MAX_LEVEL_PER_WORLD = 6;
    public const int MAX_SUMMONING_LEVEL = 20;
    public const int MAX_CARD_LEVEL = 100;
    public const int MAX_GOALS = 5;
    public const int GOAL_REWARD_GEMS = 40;

    // These must stay single precision: how they widen to double decides how prices round.
    public const float START_FOOD_RATE = 0.2f;
    public const float FOOD_RATE_INCREASE = 0.02f;
    public const float START_FOOD_RATE_UPGRADE_COST = 8;
    public const float START_BASE_HP = 3;
    public const float MIN_BASE_HP_INCREMENT = 2;
    public const float BASE_HP_UPGRADE_MULTIPLIER = 1.2f;
    public const float START_BASE_HP_UPGRADE_COST = 8;
    public const float RESOURCE_RATE_UPGRADE_COST_MULTIPLIER = 1.19f;

    public static string URL_PRIVACY_POLICY => GameSettings.Current.PrivacyPolicyUrl;

    public static string URL_TOS => GameSettings.Current.TermsOfServiceUrl;
}
