using System.Numerics;
using Wildscope.Engine;
using Wildscope.Frontend;

namespace Wildscope.Controls;

/// <summary>
/// Captions for the sounds that carry meaning, while the player has them on (whether or not the
/// effects are muted): a short line with where the sound came from relative to the view, for two
/// seconds of game time, newest at the bottom of a small stack in the lower middle of the screen,
/// well under the reticle. The same sound heard again while its caption is up refreshes that caption instead of
/// stacking a copy.
/// </summary>
public sealed class SoundCaptions : Behaviour
{
    /// <summary>Seconds of game time a caption stays up: a pause or a slowed bullet's flight holds it, so none is missed.</summary>
    public const float Lifetime = 2f;

    public const int MaxShown = 4;

    private const float RowHeight = 32f;

    // Above the HUD's hints along the bottom; four rows still end well below the reticle.
    private const float BottomMargin = 185f;

    private readonly List<(string Sound, string Line, float Left)> _shown = [];
    private readonly List<Text> _labels = [];
    private readonly List<GameObject> _rows = [];

    /// <summary>The captions up now, oldest first.</summary>
    public IReadOnlyList<string> Lines => [.. _shown.Select(c => c.Line)];

    /// <summary>Captions a sound heard from a place in the world ("Growl — behind you, left").</summary>
    public static void Heard(string sound, Vector3 from)
    {
        var view = Camera.main?.transform;
        var direction = view == null ? "" : CaptionDirection.Describe(view.forward, view.right, from - view.position);
        Say(sound, direction.Length > 0 ? $"{sound} — {direction}" : sound);
    }

    /// <summary>Captions a sound of the player's own ("Click — empty magazine").</summary>
    public static void Say(string sound, string line)
    {
        if (!AccessSettings.captions)
        {
            return;
        }
        var captions = GameObject.FindObjectOfType<SoundCaptions>() ?? Build();
        captions.Add(sound, line);
    }

    private static SoundCaptions Build()
    {
        // Over the HUD but under the panel layer: a caption is no panel, and must not hide the scope.
        var canvas = UiKit.Canvas("CaptionCanvas", sortingOrder: LayerPlan.PanelOrder - 1);
        var captions = canvas.AddComponent<SoundCaptions>();
        for (var i = 0; i < MaxShown; i++)
        {
            var row = UiKit.Box("Caption" + i, canvas, UiBox.BottomCenter(0f, BottomMargin + i * RowHeight, 520f, RowHeight - 4f));
            UiKit.Paint(row, UiTheme.Dim, 8f).raycastTarget = false;
            var label = UiKit.Label(row, "Text", "", UiBox.TopLeft(0f, 0f, 520f, RowHeight - 4f), UiTheme.BodySize, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
            label.raycastTarget = false;
            row.SetActive(false);
            captions._rows.Add(row);
            captions._labels.Add(label);
        }
        return captions;
    }

    private void Add(string sound, string line)
    {
        _shown.RemoveAll(c => c.Sound == sound);
        _shown.Add((sound, line, Lifetime));
        if (_shown.Count > MaxShown)
        {
            _shown.RemoveAt(0);
        }
        Show();
    }

    protected override void Update()
    {
        if (_shown.Count == 0)
        {
            return;
        }
        var dt = Time.deltaTime;
        for (var i = 0; i < _shown.Count; i++)
        {
            _shown[i] = _shown[i] with { Left = _shown[i].Left - dt };
        }
        if (_shown.RemoveAll(c => c.Left <= 0f) > 0)
        {
            Show();
        }
    }

    /// <summary>Newest on the lowest row, older ones above it.</summary>
    private void Show()
    {
        for (var row = 0; row < _rows.Count; row++)
        {
            var index = _shown.Count - 1 - row;
            _rows[row].SetActive(index >= 0);
            if (index >= 0)
            {
                _labels[row].text = _shown[index].Line;
            }
        }
    }
}
