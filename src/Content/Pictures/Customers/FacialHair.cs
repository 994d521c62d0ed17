/*
 * Selects which beard or stubble steps HeadPainter runs for a character.
 */
namespace Zvz.Content.Pictures.Customers;

public enum FacialHair { None, StubbleMoustache, FullBeard }
