using System;
using Tesselune.Engine;
using Tween;

namespace Tesselune.Shell.Text;

/// <summary>
/// A text drawn from a font as a mesh on its own object; changes mark it for a rebuild at the end of the
/// frame. As a tween target, colour tweens drive its colour and position tweens its transform.
/// </summary>
public class TextLabel : TweenTarget
{
    private Font? _font;
    private int _fontSize = Font.NATIVE_SIZE;
    private Color _color = new(1f, 1f, 1f, 1f);
    private string _text = string.Empty;
    [NonSerialized]
    private TextMesh? _textMesh;
    [NonSerialized]
    private bool _dirty = true;

    public Font? Font
    {
        get => _font;
        set
        {
            if (!ReferenceEquals(_font, value))
            {
                _font = value;
                _dirty = true;
            }
        }
    }

    /// <summary>Glyph size in the font's pixels.</summary>
    public int FontSize
    {
        get => _fontSize;
        set
        {
            if (_fontSize != value)
            {
                _fontSize = value;
                _dirty = true;
            }
        }
    }

    public override Color Color
    {
        get => _color;
        set
        {
            // Exact: the engine's == overlooks the last small steps of a fade.
            if (!_color.Equals(value))
            {
                _color = value;
                _dirty = true;
            }
        }
    }

    public string Text
    {
        get => _text;
        set
        {
            value ??= string.Empty;
            if (!string.Equals(_text, value, StringComparison.Ordinal))
            {
                _text = value;
                _dirty = true;
            }
        }
    }

    public override void RunTween(BaseTween tween, TimeMode timeMode = TimeMode.Default)
    {
        TweenManager.Instance.AddTween(this, tween, timeMode);
    }

    /// <summary>Builds the text mesh now when something changed.</summary>
    public void Rebuild()
    {
        if (!_dirty || _font == null)
        {
            return;
        }

        _dirty = false;
        _textMesh ??= GetComponent<TextMesh>() ?? sceneObject.AddComponent<TextMesh>();
        _textMesh.font = _font;
        _textMesh.fontSize = _fontSize;
        _textMesh.color = _color;
        _textMesh.text = _text;
        _textMesh.Rebuild();
    }

    protected override void LateUpdate()
    {
        Rebuild();
    }
}
