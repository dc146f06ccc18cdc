namespace Varnhold.Engine.Graphics;

public enum FontWeight
{
    /// <summary>For running text.</summary>
    Regular,

    /// <summary>For headings, numbers and buttons.</summary>
    Bold,
}
