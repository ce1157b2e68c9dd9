namespace Fernmoor.Engine.Rendering;

/// <summary>
/// A creature or figure the front end's model kit draws by <see cref="Kind"/> ("lion", "zebra",
/// "crocodile"...), tinted by the material colour and posed from the animator on the same object.
/// </summary>
public sealed class ModelRenderer : Renderer
{
    public string Kind { get; set; } = "";
}
