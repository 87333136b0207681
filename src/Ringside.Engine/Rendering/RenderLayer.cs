namespace Ringside.Engine;

/// <summary>Values of <see cref="SceneObject.Layer"/> that tell a renderer how a part of the world may be drawn.</summary>
public static class RenderLayer
{
    /// <summary>
    /// Far, still scenery (a hall and its crowd) with everything under it: a renderer may draw
    /// its opaque parts once into a picture and show that picture until the view moves off it.
    /// </summary>
    public const int Backdrop = 1;

    /// <summary>A small extra with everything under it (a contact shadow, a camera's flash) that a low level leaves out.</summary>
    public const int Detail = 2;
}
