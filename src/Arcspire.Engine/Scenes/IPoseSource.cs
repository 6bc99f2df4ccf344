namespace Arcspire.Engine.Scenes;

/// <summary>The transforms a <see cref="PoseRefresh"/> brings up to date, by index; read on several threads at once.</summary>
public interface IPoseSource
{
    /// <summary>The transform at <paramref name="index"/>, or null for none; reads only.</summary>
    Transform? TransformAt(int index);
}
