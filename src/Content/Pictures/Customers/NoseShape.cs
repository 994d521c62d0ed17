/*
 * Picks the outline NosePainter draws; Pointy takes its default arm.
 */
namespace Zvz.Content.Pictures.Customers;

public enum NoseShape { Button, Round, Long, Pointy, Wide }
