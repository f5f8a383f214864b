using Engine;

namespace mygame.sdk;

/// <summary>Completion of an image request: the texture, or null when the image could not be fetched or read.</summary>
public delegate void onLoadImageTexture(Texture2D? texture);
