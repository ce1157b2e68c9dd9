using System.Text;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Rendering;
using Fernmoor.Engine.UI;

namespace Fernmoor.Game.Game;

/// <summary>
/// The developer's log console: the newest <see cref="qsize"/> lines of the engine's log on the screen, oldest
/// first, an error's stack trace as a line of its own. It lives across scene loads once created; it exists only
/// with the developer tools, so no log line reaches a player's screen. Lines may come from SDK threads.
/// </summary>
public sealed class DebugOnScreen : Behaviour
{
    public const string StartLine = "Started up logging.";
    public const int FontSize = 20;
    public static readonly Color TextColor = new(0f, 0f, 0f, 1f);

    public int qsize = 15;
    public Queue<string> myLogQueue = new();

    [NotCopied] private readonly Lock _lock = new();
    [NotCopied] private string _text = "\n";
    [NotCopied] private bool _changed;

    /// <summary>The console's text as drawn: a first empty line, then the queued lines.</summary>
    public string Text
    {
        get
        {
            lock (_lock)
            {
                if (_changed)
                {
                    var sb = new StringBuilder("\n");
                    sb.AppendJoin('\n', myLogQueue);
                    _text = sb.ToString();
                    _changed = false;
                }
                return _text;
            }
        }
    }

    protected override void OnCreate()
    {
        GameObject.KeepAcrossLoads = true;
        Engine.Log.MessageLogged += HandleLog;
        Log.Info(StartLine);
    }

    protected override void OnEnable()
    {
        // Back from a switch-off: listen again, once.
        Engine.Log.MessageLogged -= HandleLog;
        Engine.Log.MessageLogged += HandleLog;
    }

    protected override void OnDisable() => Engine.Log.MessageLogged -= HandleLog;

    public void HandleLog(string logString, string stackTrace, LogLevel type)
    {
        lock (_lock)
        {
            myLogQueue.Enqueue("[" + type + "] : " + logString);
            if (type == LogLevel.Error && stackTrace.Length > 0) myLogQueue.Enqueue(stackTrace);
            while (myLogQueue.Count > qsize) myLogQueue.Dequeue();
            _changed = true;
        }
    }

    protected override void OnLateFrame() =>
        Engine.GetSystem<DebugOverlay>().Label(10f, 0f, 800f, Engine.GetSystem<Display>().Height, Text, FontSize, TextColor);
}
