namespace OV;

/// <summary>Saves the items in its container.</summary>
public class RememberContainer : RememberRecord<ContainerData>
{
    protected override void Fill(ContainerData data) => data.collectionData = Get<Container>()?.InvCollection.GetSaveData() ?? "";

    // An empty text is an emptied container, which must not fill up again.
    protected override void Apply(ContainerData data) =>
        Get<Container>()?.InvCollection = StringToIntArray(data._linkedIDs) is { } ids
        ? new InvCollection(ids.Zip(StringToIntArray(data._counts) ?? [], (id, count) => new InvInstance(id, count)))
        : InvCollection.LoadData(data.collectionData);
}
