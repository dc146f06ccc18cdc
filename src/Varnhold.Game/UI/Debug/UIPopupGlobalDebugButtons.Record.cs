/*
 * Loads, shows, resets and fills up the saved record for testing. Loading and resetting replace
 * the whole record, so both call AdoptRecord before they report, which moves the game state and
 * the cards screen to the new one. Coins, gems and units change through Data, cards through
 * CardManager. Short results reach the title through Report, while save texts go only to the
 * console through LogToConsole.
 */
using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;

namespace Varnhold.Game.UI;

public sealed partial class UIPopupGlobalDebugButtons
{
    /// <summary>
    /// Asks for the manager at each use instead of keeping a reference to one.
    /// </summary>
    private static DataManager Data => DataManager.Me;

    public void ButtonLoadDataClicked()
    {
        Data.LoadData();
        // Read before AdoptRecord, so that nothing this step may write gets into the text shown.
        string raw = DataManager.DebugGetRawSaveData();
        AdoptRecord();
        Report("Save data loaded");
        try
        {
            // A FormatException from decoding means that the text is not Base64, and it is then
            // shown as it is. Other exceptions are not caught.
            LogToConsole(SaveFormat.Decode(raw));
        }
        catch (FormatException)
        {
            LogToConsole("Data not in Base64 format, displaying raw data:");
            LogToConsole(raw);
        }
    }

    public void ButtonLoadRawDataClicked()
    {
        Report("Raw data loaded");
        LogToConsole(DataManager.DebugGetRawSaveData());
    }

    public void ButtonResetSaveDataClicked()
    {
        Data.DebugResetSaveData();
        AdoptRecord();
        Report("Save data reset");
        LogToConsole(Data.GetSaveDataJson());
    }

    public void ButtonResetDevicePreferencesClicked()
    {
        // This also removes the stored Google user ID, which the sign-in buttons read from the
        // same preferences.
        Preferences.Current.DeleteAll();
        Preferences.Current.Save();
        Report("Stored preferences reset");
    }

    public void ButtonGet100CoinsClicked() => GiveCoins(100, "Added 100 coins");

    public void ButtonGet1000CoinsClicked() => GiveCoins(1000, "Added 1000 coins");

    public void ButtonResetCoinsClicked()
    {
        Data.DebugResetCoins();
        Report("Coins reset");
    }

    public void ButtonGet100GemsClicked() => GiveGems(100, "Added 100 gems");

    public void ButtonGet1000GemsClicked() => GiveGems(1000, "Added 1000 gems");

    public void ButtonResetGemsClicked()
    {
        Data.DebugResetGems();
        Report("Gems reset");
    }

    public void ButtonUnlockUnit2Clicked() => UnlockUnit(2, "Unit 2 unlocked");

    public void ButtonUnlockUnit3Clicked() => UnlockUnit(3, "Unit 3 unlocked");

    public void ButtonResetUnitUnlocksClicked()
    {
        Data.ResetUnitUnlocks();
        Report("Unit unlocks reset");
    }

    public void ButtonGetAllCardsClicked()
    {
        CardManager.Me.DebugPurchaseAllCards();
        Report("All cards purchased");
    }

    public void ButtonResetCardsClicked()
    {
        CardManager.Me.DebugResetCards();
        Report("Cards reset");
    }

    /// <summary>Whoever still held the old record would go on writing into it.</summary>
    private static void AdoptRecord()
    {
        GameStateManager.Me.HandleRecordReplaced();
        UIMainMenu.Me.CardsScreen.ResetCardsUI();
    }

    private void GiveCoins(int amount, string report)
    {
        // The amount is added to the balance, so clicks add up: two clicks on 100 ask for 200 in
        // all.
        Data.AddCoins(amount);
        Report(report);
    }

    private void GiveGems(int amount, string report)
    {
        Data.AddGems(amount);
        Report(report);
    }

    private void UnlockUnit(int number, string report)
    {
        Data.UnlockUnit(number);
        Report(report);
    }
}
