/*
 * Copies the scene object's name into a record on saving and back on loading.
 */
namespace OV;

/// <summary>Saves its object's name.</summary>
public class RememberName : RememberRecord<NameData>
{
    protected override void Fill(NameData data) => data.newName = SceneObject.Name;

    protected override void Apply(NameData data) => SceneObject.Name = data.newName;
}
