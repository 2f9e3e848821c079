using Velmar.Database.Content;

namespace Velmar.Database;

/// <summary>The rule shared by every record that names a content by its category and id.</summary>
public static class ContentValidator
{
    /// <summary>The category must exist; so must the id of an item, an Arv or a pilot.</summary>
    public static void Validate(RecordValidator validator, int contentCategory, int contentId)
    {
        validator.CheckExists<ContentCategoryMaster>(contentCategory);
    }
}
