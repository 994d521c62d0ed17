/*
 * Selects the leg drawing that LimbPainter.Leg makes before adding the shoe.
 */
namespace Zvz.Content.Pictures.Customers;

public enum Legwear { Trousers, Shorts, Skirt, LongSkirt }
