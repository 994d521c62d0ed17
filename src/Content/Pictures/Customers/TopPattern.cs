/*
 * Mutually exclusive patterns for a top; Plain is the default value.
 */
namespace Zvz.Content.Pictures.Customers;

public enum TopPattern { Plain, Heart, Star, Stripes, Hoodie, Plaid }
