namespace Zvz.Platform.Graphics;

/// <summary>Where pictures become drawable (textures). The window backend rasterises them on worker threads.</summary>
public interface IPictureCache
{
    /// <summary>Starts preparing the pictures; returns at once.</summary>
    void Prepare(IReadOnlyCollection<Picture> pictures);
    /// <summary>The share of these pictures that are ready, 0 to 1.</summary>
    float Progress(IReadOnlyCollection<Picture> pictures);
}

/// <summary>Headless: pictures are only names and sizes, always ready.</summary>
public sealed class NoPictureCache : IPictureCache
{
    public void Prepare(IReadOnlyCollection<Picture> pictures) { }
    public float Progress(IReadOnlyCollection<Picture> pictures) => 1f;
}
