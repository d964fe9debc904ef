using Tussle.Engine.Rendering;

namespace Tussle.Engine.Services;

/// <summary>The pictures of the current language, asked for through <see cref="Localization"/>. A missing one is null.</summary>
public static class LocalizedPictures
{
    extension(Localization)
    {
        public static Texture? GetTexture(string? key) => PackagedResources.Load<Texture>(PathOf(key));

        public static Sprite? GetSprite(string? key) => PackagedResources.Load<Sprite>(PathOf(key));
    }

    private static string PathOf(string? key) => $"LocalizationTex/{Localization.Instance.CurrentLanguage}/{key}";
}
