using System.Collections;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.Timing;
using Bulletworks.Engine.UI;
using Emporo.Common;

namespace Emporo.Shell;

/// <summary>
/// A full-screen colour over everything: at the start of the scene it holds black for
/// <see cref="DelayFadeLength"/> seconds and then clears over <see cref="fadeInLength"/>; before a level-up
/// reload it darkens over <see cref="fadeOutLength"/> and stays. The fade object is a child of the fader's
/// entity carrying the image (the first child with an image unless set), so the fader keeps running while
/// the fade object is hidden.
/// </summary>
public sealed class SceneFader : Component, ISceneFader
{
    /// <summary>A fade-in changes nothing until the scene has been loaded this long.</summary>
    public const float LoadSettleSeconds = 0.8f;

    private double loadedAt;
    private Coroutine? running;

    public float DelayFadeLength = 2.5f;
    public float fadeInLength = 1.5f;
    public float fadeOutLength = 2f;
    public Entity? FadeObject;
    public Image? FadeImage;

    /// <summary>A text on the fade shown only while the scene opens, as clear as the fade; none when null.</summary>
    public Label? FadeCaption;
    public Color chosen_color = Color.Black;
    public bool chosen_fadeIn = true;

    /// <summary>The single SceneFader of <paramref name="host"/>, or null when none is alive.</summary>
    public static SceneFader? GetInstance(Bulletworks.Engine.Hosting.GameHost host) => HostInstance.Get<SceneFader>(host);

    /// <summary>The fade image's current opacity (0 while the fade object is hidden).</summary>
    public float Opacity => FindFade() && FadeObject!.ActiveSelf ? FadeImage!.Color.A : 0f;

    public void FadeAndLoadLevel(Color color, bool fadeIn, bool delayFade)
    {
        if (!FindFade())
        {
            Log.Error("SceneFader:  -There is no fade image under the fader!");
            return;
        }

        StopCoroutine(running);
        running = null;
        CancelInvoke(nameof(DelayedFade));
        FadeImage!.Color = color.WithAlpha(fadeIn || delayFade ? 1f : FadeImage.Color.A);
        FadeObject!.SetActive(true);
        ShowCaption(fadeIn ? 1f : -1f);
        if (delayFade)
        {
            chosen_color = color;
            chosen_fadeIn = fadeIn;
            Invoke(DelayedFade, DelayFadeLength, nameof(DelayedFade));
        }
        else
        {
            running = StartCoroutine(fadeIn ? FadeIn() : FadeOut());
        }
    }

    public void DelayedFade()
    {
        if (FindFade())
        {
            FadeImage!.Color = chosen_color.WithAlpha(FadeImage.Color.A);
            running = StartCoroutine(chosen_fadeIn ? FadeIn() : FadeOut());
        }
    }

    protected override void Awake()
    {
        HostInstance.Claim(this);
        loadedAt = Time.TotalTime;
    }

    protected override void OnDestroy() => HostInstance.Release(this);

    private IEnumerator FadeIn()
    {
        var t = 0f;
        while (t < fadeInLength)
        {
            if (Time.TotalTime - loadedAt > LoadSettleSeconds)
            {
                t += Time.DeltaTime;
                FadeImage!.Color = FadeImage.Color.WithAlpha(Math.Clamp(1f - (t / fadeInLength), 0f, 1f));
                ShowCaption(FadeImage.Color.A);
            }

            yield return null;
        }

        FadeObject!.SetActive(false);
        running = null;
    }

    private IEnumerator FadeOut()
    {
        var t = 0f;
        FadeImage!.Color = FadeImage.Color.WithAlpha(0f);
        while (t < fadeOutLength)
        {
            t += Time.DeltaTime;
            FadeImage.Color = FadeImage.Color.WithAlpha(Math.Clamp(t / fadeOutLength, 0f, 1f));
            yield return null;
        }

        running = null;
    }

    // A negative opacity hides the caption.
    private void ShowCaption(float opacity)
    {
        if (FadeCaption == null)
        {
            return;
        }

        if (FadeCaption.Entity.ActiveSelf != opacity >= 0f)
        {
            FadeCaption.Entity.SetActive(opacity >= 0f);
        }

        if (opacity >= 0f)
        {
            FadeCaption.Color = FadeCaption.Color.WithAlpha(opacity);
        }
    }

    private bool FindFade()
    {
        if (FadeImage == null)
        {
            foreach (var child in Entity.Children)
            {
                if (child.GetComponent<Image>() is { } image)
                {
                    FadeImage = image;
                    break;
                }
            }
        }

        FadeObject ??= FadeImage?.Entity;
        return FadeImage != null && FadeObject != null;
    }
}
