using System.Text;
using Airside.Engine;

namespace Airside.Game.Scenes.UiKit;

/// <summary>
/// A text that names controls: each "{Action}" in its template becomes that action's key, or its pad control
/// while a pad is in use, and it is rewritten whenever the bindings change.
/// </summary>
public sealed class BoundText : Behaviour
{
    public string template = "";
    public Text? text;

    private int _version = -1;
    private InputBindings? _bindings;
    private InputDevice _device;

    public static BoundText Attach(Text text, string template)
    {
        var bound = text.GameObject.AddComponent<BoundText>();
        bound.text = text;
        bound.template = template;
        text.Value = Format(template, new InputBindings(), InputDevice.KeyboardMouse);
        return bound;
    }

    protected override void OnEnabled() => _version = -1;

    protected override void OnUpdate()
    {
        var b = Input.Bindings;
        if (text == null || (_version == b.Version && _bindings == b && _device == Input.LastDevice)) return;
        _version = b.Version;
        _bindings = b;
        _device = Input.LastDevice;
        text.Value = Format(template, b, _device);
    }

    /// <summary>The template with every "{Action}" replaced; an unknown name is left as written.</summary>
    public static string Format(string template, InputBindings bindings, InputDevice device)
    {
        var sb = new StringBuilder(template.Length + 16);
        var i = 0;
        while (i < template.Length)
        {
            var open = template.IndexOf('{', i);
            var close = open < 0 ? -1 : template.IndexOf('}', open);
            if (close < 0)
            {
                sb.Append(template, i, template.Length - i);
                break;
            }
            sb.Append(template, i, open - i);
            var name = template.Substring(open + 1, close - open - 1);
            if (Enum.TryParse<InputAction>(name, out var action) && action is > InputAction.None and < InputAction.Count)
            {
                var b = device == InputDevice.Pad ? bindings.PadOf(action) : bindings.KeyOf(action);
                if (b.IsNone) b = device == InputDevice.Pad ? bindings.KeyOf(action) : bindings.PadOf(action);
                sb.Append(b.IsNone ? "-" : BindingNames.Short(b));
            }
            else sb.Append(template, open, close - open + 1);
            i = close + 1;
        }
        return sb.ToString();
    }
}
