/*
 * Builds the two looks of a card and attaches the same behaviour, UICardItem, to both. Tile makes
 * the small face, a button that opens the card's details, and Find wraps it in a template. Large
 * makes the big face, whose name label belongs to the caller. Each collects its widgets in a Face
 * record, and AddItem copies them to the behaviour, so the wiring of both is kept in one place.
 */
using Varnhold.Game.Foundation;
using Varnhold.Game.UI;
using static Varnhold.Game.Composition.Ui;

namespace Varnhold.Game.Composition;

/// <summary>The two faces of a card: its tile in a list, and the large one of the details popup.</summary>
internal static class CardTileLayout
{
    /// <summary>
    /// The new cards popup uses this size for the cells of its grid too, so a change here also
    /// changes the width of its rows.
    /// </summary>
    public static readonly Vector2 TileSize = new(154, 204);

    /// <summary>The details popup borrows a tile's sprite and shows it this much larger, so it is made at that size.</summary>
    private const float Enlargement = 1.9f;

    /// <summary>The template of a card's tile, or null for a card that has no picture.</summary>
    public static Template? Find(string id) =>
        Host.Current.Content.GetSheet("cards").Contains(id) ? new Template(() => Tile(id)) : null;

    /// <summary>
    /// Common takes the default arm, as would a value that is not defined, so the method doesn't
    /// throw. The tiles and the chances popup both take their colours from here.
    /// </summary>
    public static Color ColorOf(CardRarity rarity) => rarity switch
    {
        CardRarity.Rare => Theme.Blue,
        CardRarity.Epic => Theme.Violet,
        CardRarity.Legendary => Theme.Gold,
        _ => Theme.Silver,
    };

    /// <summary>The card's name goes to a label outside it, such as the popup's title.</summary>
    public static UICardItem Large(Placement at, Label name, out Image face) => Box("Card", at).Containing(
        Panel("Face", At.Top(0, 0, 240, 262)).As(out face).Containing(
            Text("", Theme.Action, At.TopBand(6, 34, 12)).As(out var rarity),
            Plate(Theme.Gloss, At.Fill(10, 42, 10, 16)).Containing(
                new Mask("Glow") { Placement = At.Fill(4) }.Containing(Rays(Color.White, At.Center(0, 0, 300, 300))),
                new Image("Picture") { LocalScale = new Vector3(Enlargement, Enlargement, 1) }.As(out var picture))),
        Paragraph("", Theme.Body, At.TopBand(268, 52)).As(out var description),
        Text("", Theme.Value, At.BottomLeft(4, 0, 120, 36), TextAlignment.Left).As(out var level),
        Copies(At.BottomRight(0, 0, 262, 36), Theme.Action, 46).As(out var copies).Bar)
        .AddItem(new Face(face, picture, level, copies) { Name = name, Rarity = rarity, Description = description });

    /// <summary>
    /// Find checks that the sheet has a picture for the id before it offers a template, so this
    /// method looks the picture up without a check.
    /// </summary>
    private static Button Tile(string id)
    {
        // The sprite is fitted to the default size times 1.9, so it has enough detail when the
        // large face scales its picture by the same factor. The two uses of Enlargement have to
        // stay equal.
        var art = Art.Fitted($"cards#{id}", UICardItem.CardImageDefaultSize * Enlargement);
        var tile = new Button($"{id} card") { Sprite = Theme.Panel, SizeDelta = TileSize }.Containing(
            Text("", Theme.Caption, At.TopBand(6, 26, 9)).As(out var name),
            Plate(Theme.Gloss, At.TopBand(34, 106, 8)).Containing(
                new Image("Picture") { Sprite = art, Placement = At.Center(0, 4, 0, 0) }.As(out var picture),
                Icon("info", At.TopRight(3, 3, 22, 22)),
                Text("", Theme.Tiny, At.BottomLeft(6, 1, 80, 20), TextAlignment.Left).As(out var level)),
            Text("", Theme.Fact, At.TopLeft(11, 142, 84, 24), TextAlignment.Left).As(out var kind),
            Text("", Theme.Caption, At.TopRight(9, 142, 48, 24), TextAlignment.Right).As(out var factor),
            Copies(At.BottomBand(13, 24, 9), Theme.Tiny, 28).As(out var copies).Bar);
        // The behaviour is attached before the click is bound, because the handler is its method.
        // The tile is its own background, so a colour set on the background applies to the whole
        // button.
        var item = tile.AddItem(new Face(tile, picture, level, copies) { Name = name, Kind = kind, Factor = factor });
        return tile.OnClick(item.OnCardInfoButtonClicked);
    }

    /// <summary>
    /// Both faces use this bar, with their own text style and arrow size. The arrow icon starts
    /// hidden inside a box of the same size, and it is the icon, not the box, that is handed on to
    /// be shown.
    /// </summary>
    private static CopiesBar Copies(Placement at, TextStyle style, float arrowSize)
    {
        var bar = ProgressBar("Copies", Theme.Blue, at).Containing(
            Text("", style, At.Fill(20, 0, 20, 0)).As(out var count),
            Box("Arrow", At.Left(-2, -2, arrowSize, arrowSize)).Containing(
                Icon("upgrade", At.Center(0, 0, arrowSize, arrowSize)).Hidden().As(out var arrow)));
        // Callers add only the Bar to their widgets; the count and the arrow are already inside it
        // and are returned for the wiring.
        return new CopiesBar(bar, count, arrow);
    }

    /// <summary>
    /// Labels that a face lacks are passed on as null: the large face has no Kind or Factor, and
    /// the tile no Rarity or Description. UICardItem has to allow for both cases. The bar is
    /// created blue, but the behaviour is given orange for its normal state and green for an
    /// upgrade.
    /// </summary>
    private static UICardItem AddItem(this Widget root, Face face) => root.AddComponent(new UICardItem
    {
        cardLevelText = face.Level,
        cardProgressText = face.Copies.Count,
        cardNameText = face.Name,
        cardRarityText = face.Rarity,
        cardDescriptionText = face.Description,
        cardStatsTypeText = face.Kind,
        cardStatsText = face.Factor,
        CardImage = face.Picture,
        progressBarSlider = face.Copies.Bar,
        progressBarImage = face.Copies.Bar.Fill,
        normalProgressBarColor = Theme.Orange,
        upgradeProgressBarColor = Theme.Green,
        upgradeArrowGo = face.Copies.Arrow,
        commonColor = ColorOf(CardRarity.Common),
        rareColor = ColorOf(CardRarity.Rare),
        epicColor = ColorOf(CardRarity.Epic),
        legendaryColor = ColorOf(CardRarity.Legendary),
        cardBackgroundImage = face.Background,
    });

    private sealed record CopiesBar(Slider Bar, Label Count, Image Arrow);

    /// <summary>
    /// The positional members are the widgets that both faces have, so the compiler demands them.
    /// The labels below may be left out.
    /// </summary>
    private sealed record Face(Image Background, Image Picture, Label Level, CopiesBar Copies)
    {
        /// <summary>
        /// Both faces set this one. For the large face the label lies outside the card's own
        /// object, in the title of the popup.
        /// </summary>
        public Label? Name { get; init; }

        /// <summary>
        /// Set only by the large face, like Description.
        /// </summary>
        public Label? Rarity { get; init; }

        public Label? Description { get; init; }

        /// <summary>
        /// Set only by the tile, like Factor.
        /// </summary>
        public Label? Kind { get; init; }

        public Label? Factor { get; init; }
    }
}
