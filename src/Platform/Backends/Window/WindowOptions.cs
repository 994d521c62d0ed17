namespace Zvz.Platform.Backends.Window;

/// <summary>How the game window opens: its size in pixels, fullscreen, title, and whether the sound card is left alone.</summary>
public sealed record WindowOptions(int Width = 1280, int Height = 720, bool Fullscreen = false, string Title = "Zudo Vorivo Zazo", bool Mute = false);
