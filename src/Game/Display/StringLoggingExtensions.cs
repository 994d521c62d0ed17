/*
 * Wraps text in rich-text tags by plain formatting; each call returns a new string, so calls chain
 * and the last one applied becomes the outermost tag.
 */
using System.Globalization;

namespace Zvz.Game.Display;

/// <summary>Rich-text wrappers for colourful diagnostic lines.</summary>
public static class StringLoggingExtensions
{
    /// <summary>
    /// The member's name is written as spelled, so Colors.lime yields color=lime and renaming a
    /// member changes the tag.
    /// </summary>
    public static string Colored(this string message, Colors color) =>
        string.Format(CultureInfo.InvariantCulture, "<color={0}>{1}</color>", color.ToString(), message);

    /// <summary>
    /// The code goes in exactly as given, without checking its form.
    /// </summary>
    public static string Colored(this string message, string colorCode) =>
        string.Format(CultureInfo.InvariantCulture, "<color={0}>{1}</color>", colorCode, message);

    public static string Sized(this string message, int size) =>
        string.Format(CultureInfo.InvariantCulture, "<size={0}>{1}</size>", size, message);

    public static string Bold(this string message) =>
        string.Format(CultureInfo.InvariantCulture, "<b>{0}</b>", message);

    public static string Italics(this string message) =>
        string.Format(CultureInfo.InvariantCulture, "<i>{0}</i>", message);
}
