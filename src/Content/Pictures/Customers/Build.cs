namespace Zvz.Content.Pictures.Customers;

/// <summary>Half widths of the torso at the waist and the hem, and how far the tummy pushes out.</summary>
public readonly record struct Build(float Waist, float Hip, float Belly);
