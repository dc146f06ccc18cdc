/*
 * Plays small battles in a headless game whose time moves only when a test steps or runs it. Units
 * are placed through the shared battle scene helpers, and the outcome is read from health, live
 * projectiles, coins and the battle state. Several tests rely on pooling: a killed unit is handed
 * out again by the next spawn, so a blow or arrow aimed at its earlier life could strike the new
 * one.
 */
using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;
using static Varnhold.Game.Gameplay.UnitFaction;
using static Varnhold.Tests.BattleScene;

namespace Varnhold.Tests;

public sealed class CombatTests
{
    private const int Shooter = 2;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_unit_marches_to_the_enemy_base_and_wears_it_down_for_coins(int unitType)
    {
        using var game = Start();
        var unit = Spawn(Player, x: -5, unitType);
        // Ten times the unit's own attack makes the base last for several blows and still fall
        // well before the timeout.
        UnitManager.EnemyBase?.Health.Initialize(unit.UnitData.Attack * 10);

        game.RunUntil(static () => GameStateManager.Me.CurrentState == GameState.BattleOver, timeout: 120);
        // A dropped coin counts on arrival, almost two seconds later, so the coin total is read
        // only after 2.5 seconds.
        game.Run(2.5);

        Assert.True(GameManager.Me.HasPlayerWon);
        Assert.True(GameManager.Me.GetBattleCoins() > 0);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_nearest_living_opponent_is_the_target_and_the_base_the_last()
    {
        using var game = Start();
        var combat = Spawn(Player, x: 0).RequireComponent<UnitCombat>();
        Unit[] enemies = [Spawn(Enemy, x: 3), Spawn(Enemy, x: 2), Spawn(Enemy, x: -2)];

        // The indices stand for x = 2, -2 and 3. The first two are placed at equal distances, one
        // on each side, and the one spawned earlier is expected first. Each kill removes the
        // nearest, until only the base remains.
        foreach (int expected in (int[])[1, 2, 0])
        {
            Assert.Same(enemies[expected], combat.FindClosestTarget());
            enemies[expected].Health.Kill();
        }

        Assert.Same(UnitManager.EnemyBase, combat.FindClosestTarget());
    }

    [Fact]
    public void A_blow_does_not_follow_its_target_into_another_life()
    {
        using var game = Start();
        var target = Spawn(Enemy, x: 0.5f);
        var attacker = Spawn(Player, x: 0);
        game.Step();
        // The weapon must already be swinging here; otherwise the kill below would come before any
        // blow was begun and the test would prove nothing.
        Assert.True(attacker.RequireComponent<WeaponHolder>().CurrentWeapon?.Animator?.IsPlaying);

        target.Health.Kill();
        // Getting the same object back is the precondition of the test: the attacker's old target
        // is now a fresh unit on its own side, and the blow in progress must leave its health
        // full.
        Assert.Same(target, Spawn(Player, x: -4));
        game.Run(1);

        Assert.Equal(target.Health.MaxHealth, target.Health.CurrentHealth);
    }

    [Fact]
    public void A_projectile_does_not_follow_its_target_into_another_life()
    {
        using var game = Start();
        var target = Spawn(Enemy, x: 2);
        Spawn(Player, x: 0, Shooter);
        // The arrow has to be in the air before its target dies and is reused.
        game.RunUntil(() => game.Live<Projectile>().Count > 0);

        target.Health.Kill();
        Assert.Same(target, Spawn(Player, x: -4));
        game.Step();

        Assert.Empty(game.Live<Projectile>());
        Assert.Equal(target.Health.MaxHealth, target.Health.CurrentHealth);
    }

    [Fact]
    public void A_shot_whose_target_falls_while_it_is_fetched_never_flies()
    {
        using var game = Start(Breakable(out var assets));
        // Loading anything whose address starts with this prefix is delayed, so the shot is
        // ordered now but has no arrow yet. The target dies and is reused in that gap.
        assets.Slow["Projectile/"] = 5;
        var (shooter, target) = (Spawn(Player, x: 0), Spawn(Enemy, x: 0.5f));
        ProjectileManager.Me.SpawnProjectile(shooter, shooter.Position, target, 1, "Projectile/Arrow");
        Assert.Empty(game.Live<Projectile>());

        target.Health.Kill();
        // The reused unit is again an enemy, so its side alone would not protect it; the shot must
        // notice that this is another life.
        Assert.Same(target, Spawn(Enemy, x: 4));
        game.Run(1);

        Assert.Equal(target.Health.MaxHealth, target.Health.CurrentHealth);
        Assert.Empty(game.Live<Projectile>());
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_flight_of_no_length_hits_at_once()
    {
        using var game = Start();
        var (shooter, target) = (Spawn(Player, x: 0, Shooter), Spawn(Enemy, x: 1));
        // With the arrow loaded beforehand, the spawn below completes within the call, and the hit
        // can be checked without stepping a frame.
        ObjectPoolManager.Me.Preload("Projectile/Arrow").Forget();
        game.Step(2);

        // The start lies half a unit above the target's feet, which is the point aimed at, so
        // there is no distance to divide by or to travel.
        ProjectileManager.Me.SpawnProjectile(shooter, target.Position + new Vector3(0, 0.5f, 0), target, 1, "Projectile/Arrow");

        Assert.Equal(target.Health.MaxHealth - 1, target.Health.CurrentHealth);
        Assert.Empty(game.Live<Projectile>());
    }

    [Fact]
    public void An_arrow_to_the_left_mirrors_one_to_the_right()
    {
        using var game = Start();
        var (left, right) = (Spawn(Player, x: -1, Shooter), Spawn(Enemy, x: 1, Shooter));
        // Positions are set by hand after spawning so that the two stand exactly mirrored about x
        // = 0.
        left.SceneObject.Position = new Vector3(-1, 0, 0);
        right.SceneObject.Position = new Vector3(1, 0, 0);
        ObjectPoolManager.Me.Preload("Projectile/Arrow").Forget();
        game.Step(2);
        foreach (var (shooter, target) in new[] { (left, right), (right, left) })
            ProjectileManager.Me.SpawnProjectile(shooter, shooter.Position + Vector3.UnitY, target, 1, "Projectile/Arrow");

        game.Step(3);

        // Rotations are turned into direction vectors because equal directions can differ by whole
        // turns in degrees. Sorted by X, the arrow flying left comes first.
        var noses = game.Live<Projectile>().Select(static arrow => float.DegreesToRadians(arrow.ViewGo!.Rotation))
            .Select(static angle => new Vector2(MathF.Cos(angle), MathF.Sin(angle))).OrderBy(static nose => nose.X).ToList();
        Assert.Equal(2, noses.Count);
        // The straight line from (-1, 1) to half a unit above (1, 0) points along (2, -0.5), or
        // about (0.97, -0.24) at unit length.
        Assert.True(noses[1] is { X: > 0.9f, Y: < 0 });
        Assert.Equal(-noses[1].X, noses[0].X, tolerance: 0.001f);
        Assert.Equal(noses[1].Y, noses[0].Y, tolerance: 0.001f);
    }

    [Fact]
    public void The_first_base_to_fall_decides_the_battle()
    {
        using var game = Start();
        Spawn(Player, x: 3.5f, Shooter);
        // With 0.1 health left, the arrow in flight would bring this base down. It must not do so
        // once the player's base has fallen, or a lost battle would count as won.
        BaseOf(Enemy).Health.Initialize(0.1);
        game.RunUntil(() => game.Live<Projectile>().Count > 0);

        game.EndBattle(loser: Player);

        Assert.False(BaseOf(Enemy).IsDead);
        Assert.False(GameManager.Me.HasPlayerWon);
        Assert.Equal(0, DataManager.Me.GetMaxLevelWon());
    }

    [Fact]
    public void Infinitely_strong_enemies_simply_win()
    {
        // At this world the enemy's scaled health exceeds what a double can hold and becomes
        // infinite.
        using var game = Start(Journeys.Veteran(static record => record.currentWorld = 465));
        Spawn(Player, x: -4, Shooter);
        var enemy = Spawn(Enemy, x: -1);

        game.RunUntil(static () => GameStateManager.Me.CurrentState == GameState.BattleOver, timeout: 30);

        Assert.Equal(double.PositiveInfinity, enemy.Health.CurrentHealth);
        // Infinity divided by infinity is NaN, so the bar needs a defined share: full. The next
        // check looks for the same NaN in the texts.
        Assert.Equal(1, BaseOf(Enemy).Health.HealthBar?.healthFillImage.FillAmount);
        Assert.DoesNotContain(game.ShownTexts, text => text.Contains("NaN", StringComparison.Ordinal));
        Assert.Empty(game.Errors);
    }
}
