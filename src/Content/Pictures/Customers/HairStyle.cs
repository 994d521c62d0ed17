/*
 * Selects the shapes HeadPainter draws behind and before the face.
 */
namespace Zvz.Content.Pictures.Customers;

public enum HairStyle { SidePart, Ponytail, Buzz, Bun, Shaggy, Fade, Curly }
