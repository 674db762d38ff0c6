namespace Kessor.Domain.Repository;

/// <summary>The edges of the story graph. They come in the order of their ids, which is the order of a node's children.</summary>
public sealed class NodeRelationsRepository : ContentRepository<NodeRelation>
{
    private readonly ContentIndex byParent;
    private readonly ContentIndex byChild;

    public NodeRelationsRepository(string databaseFileName)
        : base(databaseFileName)
    {
        byParent = new ContentIndex(connection, "node_relations", "parent");
        byChild = new ContentIndex(connection, "node_relations", "child_id");
    }

    public List<NodeRelation> FindByParent(int parentId) => byParent.IdsOf(parentId).ConvertAll(id => GetById(id)!);

    public List<NodeRelation> FindByChild(int childId) => byChild.IdsOf(childId).ConvertAll(id => GetById(id)!);

    public NodeRelation? FindOneByChild(int childId) => byChild.IdsOf(childId) is [var first, ..] ? GetById(first) : null;
}
