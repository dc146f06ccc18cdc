namespace Varnhold.Game.Gameplay;

/// <summary>Dresses the backdrop and sets the motes adrift whenever its level is put up.</summary>
public sealed class LevelScenery(IReadOnlyList<LayerLook> looks, ParticleSystem motes) : Component
{
    protected override void OnEnable()
    {
        Backdrop.MeOrNull?.Dress(looks);
        motes.Play();
    }
}
