using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;

namespace Arcspire.Game.Pooling;

/// <summary>The template of a pooled kind whose look is not made yet: a plain grey primitive with the kind's component.</summary>
public static class PlaceholderPrefab
{
    public static readonly Color Grey = new(0.55f, 0.55f, 0.55f);

    public static Template Create<T>(string name, PrimitiveKind primitive = PrimitiveKind.Cube)
        where T : PoolableBase, new() =>
        new(name, obj =>
        {
            obj.AddComponent(new MeshRenderer { Primitive = primitive, Color = Grey });
            obj.AddComponent(new T());
        });
}
