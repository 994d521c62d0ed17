/*
 * Sorts calls by name and arguments: startActivity ends in DesktopHost.Share, while another name
 * with a single string becomes a line in the host's event log.
 */
namespace Zvz.Platform.Host;

/// <summary>The host activity on the desktop: analytics calls (any method with one text) and starting the share chooser.</summary>
internal sealed class DesktopActivity(DesktopHost host) : HostObject("com.unity3d.player.UnityPlayerActivity")
{
    public override object? Call(string method, params object?[] args)
    {
        // Tested before the one-text rule, so startActivity with a string throws instead of being
        // logged as an analytics call.
        if (method == "startActivity")
        {
            if (args is [AndroidIntent { IsChooser: true, Target: { } shared }] && shared.IsPlainTextShare)
            {
                host.Share(shared.Extra(AndroidIntent.ExtraSubject), shared.Extra(AndroidIntent.ExtraText));
                return null;
            }
            throw new HostException("the desktop host starts only the chooser of a plain-text share");
        }
        if (args is [string argument])
        {
            host.Events.Append(method, argument);
            return null;
        }
        throw new HostException($"the desktop host activity has no method '{method}' taking {Describe(args)}");
    }

    /// <summary>
    /// Gives the runtime type names for the error text: the arguments (5, null) read "Int32, null".
    /// </summary>
    private static string Describe(object?[] args) => args.Length == 0
        ? "no arguments"
        : string.Join(", ", args.Select(a => a?.GetType().Name ?? "null"));
}
