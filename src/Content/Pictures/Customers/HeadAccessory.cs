/*
 * Pairs a head item with the colour chosen for it.
 */
using SkiaSharp;

namespace Zvz.Content.Pictures.Customers;

public sealed record HeadAccessory(HeadItem Item, SKColor Colour);
