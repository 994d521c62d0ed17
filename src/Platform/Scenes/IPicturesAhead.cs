namespace Zvz.Platform.Scenes;

/// <summary>A component that keeps pictures for looks its scene may not show this time (another world's, say). It
/// names what to paint before the scene shows, instead of every picture and template in its fields; a picture it
/// leaves out is painted when it is first drawn.</summary>
public interface IPicturesAhead
{
    /// <summary>Pictures and templates (not yet in a scene) to paint ahead, read when the scene is loaded.</summary>
    IEnumerable<object?> PicturesAhead();
}
