/*
 * Reads and changes the player's settings and tutorial stage in the live record, with setters that
 * schedule a save.
 */
namespace Varnhold.Game.Foundation;

public sealed partial class DataManager
{
    public bool GetSfxOn() => gameData.sfxOn;

    public void SetSfxOn(bool sfxOn)
    {
        gameData.sfxOn = sfxOn;
        ScheduleSave();
    }

    public bool GetAmbientSfxOn() => gameData.ambientSfxOn;

    public void SetAmbientSfxOn(bool isOn)
    {
        // Before Initialize the change would go into the default record, which loading then
        // replaces.
        if (!isInitialized)
            return;

        gameData.ambientSfxOn = isOn;
        ScheduleSave();
    }

    public bool GetHapticsEnabled() => gameData.hapticsEnabled;

    public void SetHapticsEnabled(bool enabled)
    {
        gameData.hapticsEnabled = enabled;
        ScheduleSave();
    }

    public ParallaxQuality GetParallaxQuality() => gameData.parallaxQuality;

    public void SetParallaxQuality(ParallaxQuality quality)
    {
        gameData.parallaxQuality = quality;
        ScheduleSave();
    }

    public int GetTutorialStage() => gameData.tutorialStage;

    public void SetTutorialStage(int stage, bool saveData)
    {
        gameData.tutorialStage = stage;
        // Without saveData the new stage is live at once but reaches the disk only when something
        // else causes a save.
        if (saveData)
            ScheduleSave();
    }
}
