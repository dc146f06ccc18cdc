/*
 * Follows the identifiers and addresses in the shipped tables until each yields an object with the
 * component that its use needs. A world leads to its levels, a level to its field, waves, units
 * and bases, and a unit to its portrait, sprites and weapon; CheckLevel and CheckUnit walk that
 * path, while Make turns an address into an object or throws. Tables and sounds come from shared
 * managers, so the tests that read them first start a headless game and reach the menu. Pictures
 * are painted without a game.
 */
using System.Reflection;
using Varnhold.Desktop;
using Varnhold.Game.Composition;
using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;

namespace Varnhold.Tests.Composition;

/// <summary>All that ships with the game, through the loaders that the game uses.</summary>
public sealed class ContentTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    public void EveryIdAndAddressOfAWorldResolvesToSomethingFitForItsUse(int world)
    {
        using var game = HeadlessGame.Start();
        game.ReachMenu();
        var tables = GameDataManager.Me;

        var row = tables.GetWorldById(GameDataManager.GetWorldIdForWorldNumber(world));
        // Levels count from 1, the last one included. The lookup throws for a level that the table
        // lacks, which fails the test.
        for (int level = 1; level <= C.MAX_LEVEL_PER_WORLD; level++)
            CheckLevel(game, tables.LevelDataDictionary[tables.GetLevelIdForLevelNumber(level, row) ?? ""]);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void EveryCardEffectAndSoundKeyResolves()
    {
        using var game = HeadlessGame.Start();
        game.ReachMenu();

        Assert.All(GameDataManager.Me.CardDataList, static card => Assert.IsAssignableFrom<Widget>(Make(card.PrefabPath)));
        Assert.All(
            ["Vfx/Unit_Death", "Vfx/Explosion_Small", "Vfx/Base_Dust"],
            static effect => Make(effect).RequireComponent<ParticlePlayback>());
        Make("Vfx/DeathMark").RequireComponent<DeathMark>();
        Make("Items/Coin").RequireComponent<CoinBehavior>();

        // ToDictionary throws on a repeated key, so this also proves that no two sounds share one.
        var sounds = SoundManager.Me.Sounds.ToDictionary(static sound => sound.Key, static sound => sound.Clips);
        // Reflection finds the keys, constants included, so a key added to SoundKeys is checked
        // with no change here.
        foreach (var key in typeof(SoundKeys).GetFields(BindingFlags.Public | BindingFlags.Static))
            Assert.NotEmpty(sounds[$"{key.GetValue(null)}"]);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void EveryPictureRasterisesToSomething()
    {
        string folder = ContentFolder.Shipped.PathOf("art");
        // A sheet's name is its path below the art folder, without the extension and with forward
        // slashes: ui/icons.svg becomes ui/icons.
        var pictures = Directory.EnumerateFiles(folder, "*.svg", SearchOption.AllDirectories)
            .Select(file => Path.ChangeExtension(Path.GetRelativePath(folder, file), null).Replace('\\', '/'))
            .SelectMany(static sheet => ContentFolder.Shipped.GetSheet(sheet).Artworks)
            .ToList();

        Assert.NotEmpty(pictures);
        Assert.Empty(pictures.AsParallel().Where(IsBlank).Select(static picture => picture.Address));
        // The rasteriser may leave out a group in which one <use> refers to another.
        Assert.All(pictures, static picture => Assert.DoesNotMatch(@"<use[^>]*\bid=", picture.ToSvg()));

        static bool IsBlank(Artwork picture)
        {
            using var pixels = Painter.Paint(picture, 64, 64);
            // Blank means that all bytes of the 64 by 64 pixels are zero, so a single faint pixel
            // is enough to pass.
            return !pixels.GetPixelSpan().ContainsAnyExcept((byte)0);
        }
    }

    private static SceneObject Make(string? address) =>
        new TemplateCatalog().FindTemplate(address ?? "")?.Instantiate()
            ?? throw new KeyNotFoundException($"{address} is missing.");

    private static void CheckLevel(HeadlessGame game, LevelData level)
    {
        var tables = GameDataManager.Me;
        var field = Make(level.LevelPrefab);
        Assert.Contains(field.Children, static child => child.Name == UnitManager.PlayerAnchorName);
        Assert.Contains(field.Children, static child => child.Name == UnitManager.EnemyAnchorName);
        field.Destroy();

        Assert.All([level.UnitA, level.UnitB, level.UnitC], id => CheckUnit(game, id, isBase: false));
        Assert.All([level.BaseBuildingPlayer, level.BaseBuildingEnemy], id => CheckUnit(game, id, isBase: true));

        // A missing list counts as empty here, so the assertions below report it instead of a null
        // reference.
        var wavelets = (level.WaveIds ?? []).SelectMany(wave => tables.WaveDataDictionary[wave].WaveletIds ?? []).ToList();
        Assert.NotEmpty(wavelets);
        Assert.All(wavelets, wavelet => Assert.NotEmpty(tables.WaveletDataDictionary[wavelet].EnemyInfoList ?? []));
    }

    private static void CheckUnit(HeadlessGame game, string? id, bool isBase)
    {
        var row = GameDataManager.Me.UnitDataDictionary[id ?? ""];
        Assert.IsAssignableFrom<Widget>(Make(row.PortraitPrefabAddress)).Destroy();

        var unit = Make(row.UnitPrefab).RequireComponent<Unit>();
        unit.Initialize(isPlayer: false, row);
        // The checks look at the unit as it is one step after its initialisation.
        game.Step();
        Assert.Equal(isBase, unit.IsBase);
        Assert.NotNull(unit.Health.HealthBar);
        // Sprites on other layers need no palette. A missing sprite fails as well, since its null
        // reaches the assertion.
        Assert.All(
            unit.View.ViewSpritesParentGo.GetComponentsInChildren<SpriteRenderer>()
                .Where(static part => part.SortingLayer == SortingLayers.Unit),
            static part => Assert.NotNull(part.Sprite?.Palette));

        if (!isBase)
        {
            var weapon = unit.RequireComponent<WeaponHolder>().CurrentWeapon;
            Assert.NotNull(weapon?.Animator);
            // Assert.Single hands back the only cue, so an attack with no cue or with two fails
            // before the time is compared.
            Assert.Equal(0.3f, Assert.Single(weapon.Animator.States[weapon.AttackAnimationName].Cues).Time);
            Make(weapon.ProjectileAddressableKey).RequireComponent<Projectile>().SceneObject.Destroy();
            Assert.Contains(SoundManager.Me.Sounds, pair => pair.Key == weapon.RangedSfxName && pair.Clips.Length > 0);
        }

        unit.SceneObject.Destroy();
    }
}
