namespace Varnhold.Playtest;

/// <summary>A button that buys something for the price on its label, paid from a wallet whose counter is on screen.</summary>
internal sealed record Offer(string Name, Button Button, Wallet Wallet)
{
    /// <summary>Whether it may stay dimmed although it is affordable, as an upgrade does at its maximum.</summary>
    public bool IsExhausted { get; init; }

    public Label Price => Button.Price() ?? throw new PlaytestException($"'{Name}' shows no price: '{Button.Caption()}'.");

    public ShownAmount ShownPrice => ShownAmount.Parse(Price.Text)!.Value;

    /// <summary>Null while the button looks enabled exactly when the shown price is within the shown purse.</summary>
    public string? Fault()
    {
        if (!Button.IsShown)
            return null;
        if (Wallet.Shown is not { } purse)
            return $"the {Wallet.Name} counter reads '{Wallet.Counter.Text}', which is no number.";

        string terms = $"at the price {Price.Text} with {Wallet.Counter.Text} {Wallet.Amounts}";
        return Button.LooksEnabled() switch
        {
            true when purse.SurelyFallsShortOf(ShownPrice) => $"'{Name}' looks enabled {terms}.",
            false when !IsExhausted && purse.SurelyCovers(ShownPrice) => $"'{Name}' looks disabled {terms}.",
            _ => null,
        };
    }

    /// <summary>Null when what the tap took from the purse is the price that the button showed before it.</summary>
    public string? PaymentFault(string price, double taken) =>
        ShownAmount.Parse(price)!.Value.Widened(Wallet.Give).Holds(taken)
            ? null
            : $"'{Name}' showed the price {price} but took {taken:0.##} {Wallet.Amounts}.";
}
