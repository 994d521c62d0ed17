/*
 * Chooses the shoe LimbPainter draws; Flat falls to its default case.
 */
namespace Zvz.Content.Pictures.Customers;

public enum ShoeStyle { Dress, Sneaker, Boot, Flat }
