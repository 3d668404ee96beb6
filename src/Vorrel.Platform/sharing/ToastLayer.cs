using System.Numerics;
using Vorrel.Runtime;

namespace Vorrel.Platform.Sharing;

/// <summary>
/// A dark rounded strip near the bottom of the screen with one wrapped message, gone after a few seconds
/// of unscaled time (longer messages stay longer, so they can be read); it never takes the pointer.
/// </summary>
internal sealed class ToastLayer : Behaviour
{
    public const string RootName = "Toast";
    public const float ShownSeconds = 4f;

    /// <summary>Reading pace for long messages: characters per second.</summary>
    private const float ReadingSpeed = 18f;

    private GameObject strip = null!;
    private Label text = null!;
    private float hideAt;

    public static ToastLayer Create(GameRuntime runtime)
    {
        var root = runtime.Scene.CreateObject(RootName);
        runtime.KeepAcrossLoads(root);
        root.AddComponent<Canvas>().SortOrder = 1000;
        var layer = root.AddComponent<ToastLayer>();
        layer.Build();
        return layer;
    }

    public void Show(string message)
    {
        text.Text = message;
        hideAt = Time.UnscaledTime + MathF.Max(ShownSeconds, message.Length / ReadingSpeed);
        strip.SetActive(true);
    }

    public void Withdraw(string message)
    {
        if (text.Text == message)
        {
            strip.SetActive(false);
        }
    }

    protected override void OnFrame()
    {
        if (strip.ActiveSelf && Time.UnscaledTime >= hideAt)
        {
            strip.SetActive(false);
        }
    }

    private void Build()
    {
        strip = GameObject.AddChild("ToastStrip");
        strip.AddComponent<UiRect>().Place(new Vector2(0.5f, 1f), new Vector2(0f, -110f), new Vector2(980f, 110f));
        var background = strip.AddComponent<Image>();
        background.Color = new Color(30, 36, 48, 230);
        background.Shadow = true;
        background.BlocksPointer = false;
        var line = strip.AddChild("ToastText");
        line.AddComponent<UiRect>().Stretch(16f);
        text = line.AddComponent<Label>();
        text.Color = Color.White;
        text.FontSize = 20f;
        text.Wrap = true;
        strip.SetActive(false);
    }
}
