/*
 * Changes battle values while the game runs: unit multipliers, food rate, time scale and the timer
 * of the ad button. Each button applies a fixed value, directly or through a small helper, and
 * then has Report put a message in the title and the console. The values are held outside the
 * panel, so closing it does not undo them.
 */
using Varnhold.Game.Foundation;

namespace Varnhold.Game.UI;

public sealed partial class UIPopupGlobalDebugButtons
{
    public void ButtonResetUnitMultipliersClicked()
    {
        var switches = SettingsManager.Me;
        // Both switches go off and both factors return to 1, so that switching a multiplier on
        // later does not bring back an old factor.
        switches.UnitAttackMultiplierEnabled = switches.UnitHealthMultiplierEnabled = false;
        switches.UnitAttackMultiplier = switches.UnitHealthMultiplier = 1;
        Report("Unit multipliers reset");
    }

    public void ButtonSetUnitAttackMultiplier3Clicked() => SetAttackMultiplier(3, "Unit attack multiplier set to 3");

    public void ButtonSetUnitAttackMultiplier5Clicked() => SetAttackMultiplier(5, "Unit attack multiplier set to 5");

    public void ButtonSetUnitAttackMultiplier10Clicked() => SetAttackMultiplier(10, "Unit attack multiplier set to 10");

    public void ButtonSetUnitHealthMultiplier3Clicked()
    {
        // Switch and factor are separate settings, so both are written; the attack pair stays as
        // it is.
        SettingsManager.Me.UnitHealthMultiplierEnabled = true;
        SettingsManager.Me.UnitHealthMultiplier = 3;
        Report("Unit health multiplier set to 3");
    }

    public void ButtonResetWatchAdButtonTimerClicked()
    {
        UIGameHUD.Me.DebugResetWatchAdButtonTimer();
        Report("Watch Ad button timer reset");
    }

    public void ButtonResetFoodRateClicked() => SetFoodRate(C.START_FOOD_RATE, "Food rate reset to starting value");

    public void ButtonSetFoodRateTo5Clicked() => SetFoodRate(5, "Food rate set to 5");

    public void ButtonSetFoodRateTo10Clicked() => SetFoodRate(10, "Food rate set to 10");

    public void ButtonResetTimeScaleClicked() => SetTimeScale(1, "Time scale reset to 1x");

    public void ButtonTimeScale1_5xClicked() => SetTimeScale(1.5f, "Time scale set to 1.5x");

    public void ButtonTimeScale2xClicked() => SetTimeScale(2, "Time scale set to 2x");

    public void ButtonTimeScale4xClicked() => SetTimeScale(4, "Time scale set to 4x");

    public void ButtonTimeScale0_5xClicked() => SetTimeScale(0.5f, "Time scale set to 0.5x");

    public void ButtonTimeScale0_1xClicked() => SetTimeScale(0.1f, "Time scale set to 0.1x");

    /// <summary>
    /// The factor replaces the last one and does not build on it: 3 followed by 5 gives 5, not 15.
    /// </summary>
    private void SetAttackMultiplier(int factor, string report)
    {
        SettingsManager.Me.UnitAttackMultiplierEnabled = true;
        SettingsManager.Me.UnitAttackMultiplier = factor;
        Report(report);
    }

    private void SetFoodRate(float rate, string report)
    {
        Data.SetFoodGenerationRate(rate);
        Report(report);
    }

    /// <summary>
    /// The scale is absolute as well: 2x pressed after 4x gives 2, not 8.
    /// </summary>
    private void SetTimeScale(float scale, string report)
    {
        Time.Scale = scale;
        Report(report);
    }
}
