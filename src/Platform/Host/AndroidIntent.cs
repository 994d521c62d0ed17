/*
 * Models a share intent in memory, driven by method names and arguments. IntentClass makes an
 * empty intent through New; setAction, setType and putExtra then fill it, and createChooser wraps
 * it in a second intent whose Target is the first. DesktopActivity unwraps that chooser and reads
 * the extras back.
 */
namespace Zvz.Platform.Host;

/// <summary>The part of "android.content.Intent" the game's share uses: a new intent, its action, type and text extras,
/// and a chooser around it.</summary>
internal sealed class AndroidIntent : HostObject
{
    public const string JavaName = "android.content.Intent";
    public const string ActionSend = "android.intent.action.SEND";
    public const string ExtraSubject = "android.intent.extra.SUBJECT";
    public const string ExtraText = "android.intent.extra.TEXT";

    public static readonly HostClass Class = new IntentClass();

    private readonly Dictionary<string, string> _extras = new();

    private AndroidIntent() : base(JavaName) { }

    public string? Action { get; private set; }
    public string? Type { get; private set; }
    public bool IsChooser { get; private init; }
    public AndroidIntent? Target { get; private init; }
    public string? Title { get; private init; }

    /// <summary>
    /// Both must match exactly, so an intent with the send action but no setType call, or with type
    /// "text/html", does not count.
    /// </summary>
    public bool IsPlainTextShare => Action == ActionSend && Type == "text/plain";

    /// <summary>
    /// A missing extra reads as empty text, so a share without a subject still goes through.
    /// </summary>
    public string Extra(string name) => _extras.TryGetValue(name, out var v) ? v : "";

    public override object? Call(string method, params object?[] args)
    {
        // Name, argument count and runtime type are matched together: setAction with a null or two
        // arguments falls to the default case and throws. The setters return this, so calls can be
        // chained.
        switch (method, args)
        {
            case ("setAction", [string action]): Action = action; return this;
            case ("setType", [string type]): Type = type; return this;
            case ("putExtra", [string name, string value]): _extras[name] = value; return this;
            default: throw new HostException($"the desktop host's intent does not understand '{method}' with {args.Length} argument(s)");
        }
    }

    private sealed class IntentClass() : HostClass(JavaName)
    {
        public override object? GetStatic(string field) => field switch
        {
            "ACTION_SEND" => ActionSend,
            "EXTRA_SUBJECT" => ExtraSubject,
            "EXTRA_TEXT" => ExtraText,
            _ => throw new HostException($"the desktop host's intent class has no field '{field}'"),
        };

        public override object? CallStatic(string method, params object?[] args)
        {
            // The chooser gets no action or type of its own, so IsPlainTextShare is false on it
            // and has to be asked of Target.
            if (method == "createChooser" && args is [AndroidIntent target, string title])
                return new AndroidIntent { IsChooser = true, Target = target, Title = title };
            throw new HostException($"the desktop host's intent class does not understand '{method}' with {args.Length} argument(s)");
        }

        public override HostObject New(params object?[] args) => args.Length == 0
            ? new AndroidIntent()
            : throw new HostException("the desktop host makes intents only without arguments");
    }
}
