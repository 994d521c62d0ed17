/*
 * Pairs one chest item with the colour its painter receives.
 */
using SkiaSharp;

namespace Zvz.Content.Pictures.Customers;

public sealed record ChestAccessory(ChestItem Item, SKColor Colour);
