namespace Varnhold.Desktop;

/// <summary>Pictures that are needed together, such as a world's. While one is drawn, all keep their textures.</summary>
internal sealed class PictureFamily
{
    public long LastUsedFrame { get; set; }
}
