/*
 * Decides how much of the arm LimbPainter covers with fabric.
 */
namespace Zvz.Content.Pictures.Customers;

public enum Sleeves { Long, Short, Rolled }
