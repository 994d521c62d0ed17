namespace Zvz.Content.Pictures.Customers;

/// <summary>Proportions of a face around its centre: half width, reach up and down, and how square the jaw is (0..1).</summary>
public readonly record struct FaceShape(float HalfWidth, float Top, float Bottom, float Jaw);
