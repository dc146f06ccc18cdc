namespace Varnhold.Game.Gameplay;

/// <summary>Dresses the backdrop and sets the motes adrift whenever its level is put up.</summary>
public sealed class LevelScenery(IReadOnlyList<LayerLook> looks, ParticleSystem motes) : Component
{
    private bool isDressed;

    protected override void OnEnable() => isDressed = false;

    // Not on enabling, because a level that was asked for in vain is parked again within the frame.
    protected override void LateUpdate()
    {
        if (isDressed)
            return;

        isDressed = true;
        Backdrop.MeOrNull?.Dress(looks);
        motes.Play();
    }
}
