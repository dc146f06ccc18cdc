using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;
using Varnhold.Game.Online;
using Varnhold.Game.UI;

namespace Varnhold.Playtest;

/// <summary>
/// The food of one battle against the units that it bought: what left the purse beyond its growth at the food rate, and
/// the price by the units table of every fighter of ours that came onto the lane. Food that came from nowhere counts
/// against the units, so a unit that it paid for is one that no food paid for.
/// </summary>
internal sealed class FoodLedger
{
    private const double Slack = 0.01;

    private readonly LaneRoll fighters = new(UnitFaction.Player);
    private readonly string startingUnit;
    private double battleBegan = double.NaN;
    private float lastFood = float.NaN;
    private long lastFrame;
    private double lastNow;
    private bool wasAdvertising;
    private bool isHudShown;
    private double spent;
    private double owed;
    private double dearest;
    private int units;
    private string? fault;

    /// <param name="startingUnit">Unit A of the player's line-up, from whose price the battle's food starts.</param>
    public FoodLedger(string startingUnit) => this.startingUnit = startingUnit;

    /// <summary>Whether an advertisement that ends in the battle brings the food that its button promises, unasked.</summary>
    public bool SeesAdvertisedFood { get; init; }

    /// <summary>Called after each frame, from before the battle begins.</summary>
    public void Observe()
    {
        if (!GameStateManager.Me.IsBattleActive)
            return;
        // The frame that began the battle may have grown food already.
        if (double.IsNaN(battleBegan))
            battleBegan = Time.Now - Time.Delta;
        // The HUD of the battle before stays in the scene, faded and inert, until this battle's routine shows it again.
        isHudShown |= UIGameHUD.Me is { IsVisible: true, CanvasGroup.Interactable: true };
        if (!isHudShown)
            return;

        float food = ResourceManager.Me.FoodAmount;
        if (float.IsNaN(lastFood))
            CheckStart(food);
        else if (Time.Frame == lastFrame + 1)
            spent += Grown(lastFood) - (double)food;
        else
            spent += lastFood + (DataManager.Me.GetFoodGenerationRate() * (Time.Now - lastNow)) - food;
        (lastFood, lastFrame, lastNow) = (food, Time.Frame, Time.Now);
        SeeAdvertisement();

        fighters.Look(Arrived, static (_, _) => { });
        if (fault is not null || owed <= spent + Slack)
            return;

        fault = spent < 0
            ? $"{-spent:0.##} food more came into the purse than the food rate of {DataManager.Me.GetFoodGenerationRate()}/s "
                + "and the advertisements brought."
            : $"{units} units of ours came onto the lane, at {owed:0.##} food by the units table, but what left the purse "
                + $"beyond what the food rate and the advertisements brought comes to {spent:0.##} food.";
    }

    /// <summary>
    /// Counts food that is about to be given, as an advertisement's label promises it, as if it had been spent already,
    /// so that it pays for no unit when it comes.
    /// </summary>
    public void Grant(double food) => spent += food;

    /// <summary>Null while every unit was paid for.</summary>
    public string? Fault() => fault;

    /// <summary>Null unless more food was spent than the units that came cost, beyond one still on its way.</summary>
    public string? EndFault() => fault ?? (spent > owed + dearest + Slack
        ? $"{spent:0.##} food was spent in the battle, but the {units} units that came cost {owed:0.##} by the units table."
        : null);

    /// <summary>An advertisement that has just ended may have brought the food on its button.</summary>
    private void SeeAdvertisement()
    {
        bool isAdvertising = AdInterlude.MeOrNull is { IsShowing: true };
        if (SeesAdvertisedFood && wasAdvertising && !isAdvertising
            && ShownAmount.Parse(UIGameHUD.Me.WatchAdButtonFoodCostText.Text) is { } promised)
        {
            Grant(promised.High);
        }

        wasAdvertising = isAdvertising;
    }

    /// <summary>Food in a frame that spends none, in the single precision that the purse is kept in.</summary>
    private static float Grown(float food) => food + (DataManager.Me.GetFoodGenerationRate() * Time.Delta);

    /// <summary>Unit A of the line-up of the player's rank, looked up in the tables' files.</summary>
    public static string StartingUnitOf(int world, int rank)
    {
        string row = $"world_{((world - 1) % C.MAX_WORLDS) + 1}";
        return TableFile.Levels.Cell(TableFile.Worlds.Cell(row, $"Level{rank}"), "UnitA")
            ?? throw new PlaytestException($"The tables name no unit A for rank {rank} of {row}.");
    }

    private static double Price(string? unit) => TableFile.Units.Number(unit, "FoodCost");

    private void Arrived(Unit unit)
    {
        double price = Price(unit.UnitData.Id);
        (owed, dearest, units) = (owed + price, Math.Max(dearest, price), units + 1);
    }

    /// <summary>The battle starts three short of unit A's price, never below none and never above 99.</summary>
    private void CheckStart(float food)
    {
        double start = Math.Clamp(Price(startingUnit) - 3, 0, 99);
        double grown = DataManager.Me.GetFoodGenerationRate() * (Time.Now - battleBegan);
        if (food < start - Slack || food > start + grown + Slack)
            fault = $"the battle began with {food:0.##} food, where unit A's price of {Price(startingUnit)} in the units table gives {start}.";
    }
}
