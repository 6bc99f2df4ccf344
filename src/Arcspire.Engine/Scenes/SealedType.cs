namespace Arcspire.Engine.Scenes;

/// <summary>Whether <typeparamref name="T"/> is a sealed class, read once per type.</summary>
internal static class SealedType<T>
{
    public static readonly bool Is = typeof(T).IsSealed && !typeof(T).IsArray;
}
