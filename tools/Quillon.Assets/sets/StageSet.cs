namespace Quillon.Assets;

/// <summary>A model of a place, made of named objects that a scene can move, hide or light one by one.</summary>
internal abstract class StageSet : Recipe
{
    private readonly ModelFile model = new();

    public override void Make()
    {
        Build();
        model.Save(PathOf($"models/{Name.ToLowerInvariant()}.glb"));
    }

    protected abstract void Build();

    /// <summary>Adds an object whose shape is built round its own place.</summary>
    protected void Add(string name, Vector3 place, Action<Shape> build)
    {
        var shape = new Shape();
        build(shape);
        Add(name, place, shape);
    }

    protected void Add(string name, Vector3 place, Shape shape) => model.Add(name, shape, place);
}
