namespace Kessor.Domain.Repository;

/// <inheritdoc/>
public sealed class MergedLinksRepository(string mainDbFileName, string saveDbFileName)
    : MergedRepositoryBase<Link>(mainDbFileName, saveDbFileName)
{
    /// <summary>Unlike in other tables, an override's integers count even when they are 0.</summary>
    protected override void MergeFields(Link mainItem, Link overrideItem)
    {
        base.MergeFields(mainItem, overrideItem);
        mainItem.sort = overrideItem.sort;
        mainItem.chat_type_id = overrideItem.chat_type_id;
    }
}
