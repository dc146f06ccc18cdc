/*
 * Makes three shots for each world. The cast and attack sheets clear the stage and lay units out
 * on a grid with Put, in one fixed size; the battle is played normally on a record set to that
 * world. ClearStage has to come before any Put, for it unloads the game's own units and level and
 * aims the camera at the grid.
 */
using Varnhold.Game.Composition;
using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;

namespace Varnhold.Playtest;

/// <summary>For each world: all its units and holds, film strips of its attacks, and a crowded battle.</summary>
internal sealed class WorldShots : IShotList
{
    private const int Ranks = C.MAX_LEVEL_PER_WORLD;
    private const string Roles = "ABC";
    /// <summary>
    /// Side of a grid cell in world units; columns and rows are multiplied by it in Put.
    /// </summary>
    private const float Cell = 2.7f;

    /// <summary>
    /// The order gives the world's number, from 1, and the names are part of the template
    /// addresses, so both have to agree with the game's data.
    /// </summary>
    private static readonly string[] Worlds =
        ["Mossgrove", "Reedmarsh", "Sunreach", "Gullrock", "Frostfell", "Glowcap", "Cinderforge", "Starspire"];

    // The wind-up, the strike and the follow-through.
    private static readonly int[] FilmFrames = [0, 12, 19, 26];

    public IEnumerable<Shot> Shots =>
        Worlds.SelectMany(static (world, index) => ShotsOf(world, index + 1));

    private static Shot[] ShotsOf(string world, int number)
    {
        string name = $"world-{number}-{world.ToLowerInvariant()}";
        var sheet = Journeys.Veteran() with { Size = (1350, 1800) };
        // The rank moves on with the world, so the battles show different ones: world 1 gets rank
        // 2, and a world whose number is a multiple of Ranks gets rank 1.
        var battle = Journeys.Veteran(record => AtRank(record, number, (number % Ranks) + 1));
        return
        [
            new($"{name}-cast", game => ContactSheet(game, world)) { Options = sheet, KeepsItsSize = true },
            new($"{name}-attacks", game => FilmStrips(game, world)) { Options = sheet, KeepsItsSize = true },
            new($"{name}-battle", Journeys.ReachCrowdedBattle) { Options = battle },
        ];
    }

    private static void AtRank(GameData record, int world, int rank)
    {
        record.currentLevel = record.currentLevelMax = record.maxLevelReached = record.playerUnitLevel = rank;
        (record.currentWorld, record.foodRate, record.baseHp) = (world, 10, 9999);
    }

    private static void ContactSheet(HeadlessGame game, string world)
    {
        ClearStage(game);
        foreach (var side in Enum.GetValues<UnitFaction>())
        {
            for (int rank = 1; rank <= Ranks; rank++)
            {
                // Ranks run across and each side takes a band of five rows. Rank 3 stands at
                // column 2.76, and for a side of value 1 the units start at row 5 and the hold
                // stands at row 8.7.
                var (column, top) = ((rank - 1) * 1.38f, (int)side * 5);
                Put($"Holds/{world}/{rank}", column, top + 3.7f, side);
                for (int role = 0; role < Roles.Length; role++)
                    Put($"Units/{world}/{Roles[role]}{rank}", column, top + (role * 0.95f), side);
            }
        }

        game.Step();
    }

    private static void FilmStrips(HeadlessGame game, string world)
    {
        ClearStage(game);
        // Each unit gets a strip of four cells, two strips to a row. Role A at rank 2 is strip 1,
        // so it fills columns 4 to 7 of row 0. ToLookup runs the query at once, which puts each
        // unit on the stage a single time, grouped by the frame it has to show.
        var cells = (
            from role in Roles.Index()
            from rank in Enumerable.Range(1, Ranks)
            let strip = (role.Index * Ranks) + rank - 1
            from frame in FilmFrames.Index()
            let column = (strip % 2 * FilmFrames.Length) + frame.Index
            select (Frame: frame.Item, Unit: Put($"Units/{world}/{role.Item}{rank}", column, row: strip / 2, UnitFaction.Player)))
            .ToLookup(static cell => cell.Frame, static cell => cell.Unit);
        game.Step();

        // Counts down so that all units reach their frame together. Those for frame 26 start first
        // and get 26 steps, those for 12 start when 12 are left, and those for 0 never attack and
        // show the pose at rest.
        for (int left = FilmFrames[^1]; left > 0; left--)
        {
            // A lookup gives an empty sequence for a number without units, so in most rounds the
            // game just steps.
            foreach (var unit in cells[left])
                unit.RequireComponent<WeaponHolder>().PlayAttackAnimation(static () => { });
            game.Step();
        }
    }

    /// <summary>Leaves the managers running behind a plain background, with the camera on a grid of eight cells by ten.</summary>
    private static void ClearStage(HeadlessGame game)
    {
        game.ReachMenu();
        UnitManager.Me.Unload();
        LevelManager.Me.Unload();
        Backdrop.Me.SceneObject.Active = false;
        // Goes over a copy, so that the loop does not depend on the stage's list staying
        // unchanged.
        foreach (var canvas in game.Stage.Objects.ToArray().OfType<Canvas>())
            canvas.Active = false;

        // The view reaches 5.5 cells above and below row 4, so rows -1.5 to 9.5 are visible. At
        // the sheet's shape of 3 to 4 it is 8.25 cells wide, enough for columns 0 to 7.
        Camera.Main?.OrthographicSize = 5.5f * Cell;
        Camera.Main?.SceneObject.Position = new Vector3(3.55f * Cell, -4f * Cell, 0);
        var paper = new SpriteRenderer
        {
            Sprite = Art.World("effects#touch"),
            Color = Color.Hex(0x9db08f),
            SortingLayer = SortingLayers.Backdrop,
        };
        game.Stage.Add(new SceneObject("Paper") { LocalScale = new Vector3(100), Components = { paper } });
    }

    private static SceneObject Put(string address, float column, float row, UnitFaction side)
    {
        // A missing template throws, so the sheet fails by name and does not come out with a gap.
        var made = new TemplateCatalog().FindTemplate(address)?.Instantiate()
            ?? throw new PlaytestException($"{address} is missing.");
        // Rows count downwards while y grows upwards, hence the minus: column 1, row 2 lands at
        // (2.7, -5.4).
        made.Position = new Vector3(column, -row, 0) * Cell;
        made.RequireComponent<Livery>().Wear(side);
        return made;
    }
}
