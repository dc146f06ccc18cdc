namespace Varnhold.Engine.Graphics;

/// <summary>What the engine asks of whoever shows its draw lists.</summary>
public interface IDisplay
{
    /// <summary>Says that a picture will be drawn, so that it can be rasterised beforehand. It may be said many times.</summary>
    void Prepare(Picture picture);

    /// <summary>Writes the next frame as a PNG file.</summary>
    void CaptureNextFrame(string path);
}
