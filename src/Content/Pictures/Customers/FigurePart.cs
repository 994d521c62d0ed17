namespace Zvz.Content.Pictures.Customers;

/// <summary>
/// One image of the customer figure: which look picture it shows and where it sits, in the figure's own
/// canvas units (x right, y up, feet on y = 0). X, Y is the image's centre, which is also its pivot;
/// Rotation is in degrees, counter-clockwise positive; FlipX mirrors the picture for the other side.
/// </summary>
public sealed record FigurePart(
    string Name, string LookPart, float X, float Y, float Width, float Height, float Rotation, bool FlipX, string Group);
