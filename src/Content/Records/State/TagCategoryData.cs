namespace VarnelAdv.AuthModels;

/// <summary>A named set of tags. Membership is kept on both sides: here and in each tag's categories.</summary>
[RecordVersion("1")]
public sealed class TagCategoryData : IdentifiedData
{
    public string Name = "";
    public string ToolDescription = "";
    public List<string> TagsIDs = [];

    private protected override object?[] Compared => [Name, ToolDescription, TagsIDs.Order(StringComparer.Ordinal).ToList()];

    public bool HasTagID(string? id) => id is not null && TagsIDs.Contains(id);

    public void AddTag(BaseTagData tag)
    {
        if (!HasTagID(tag.ID))
        {
            TagsIDs.Add(tag.ID);
        }

        if (!tag.Categories.Contains(ID))
        {
            tag.Categories.Add(ID);
        }
    }

    public void RemoveTag(BaseTagData tag)
    {
        TagsIDs.RemoveAll(id => id == tag.ID);
        tag.Categories.RemoveAll(id => id == ID);
    }
}

/// <summary>The tag categories of a pack or an adventure.</summary>
[RecordVersion("1")]
public sealed class TagCategoryList : ContentRecord
{
    public List<TagCategoryData> TagCat = [];

    /// <summary>False when a category with that ID is already listed.</summary>
    public bool AddCategory(TagCategoryData data)
    {
        if (TagCat.Exists(category => category.ID == data.ID))
        {
            return false;
        }

        TagCat.Add(data);
        return true;
    }
}
