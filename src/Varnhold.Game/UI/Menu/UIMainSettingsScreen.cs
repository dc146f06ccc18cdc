namespace Varnhold.Game.UI;

/// <summary>The settings tab, which has no behaviour of its own.</summary>
public sealed class UIMainSettingsScreen : UIMainScreenBase;
