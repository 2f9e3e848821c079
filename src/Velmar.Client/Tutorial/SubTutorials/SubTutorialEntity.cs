namespace Velmar.SubTutorials;

/// <summary>One help page: a picture and the text under it.</summary>
public sealed record SubTutorialPageEntity(SubtutorialId SubTutorialId, int PageNo, string ImagePath, string Message);

/// <summary>A feature's help pages, in page order, under one title.</summary>
public sealed record SubTutorialEntity(string Title, SubTutorialPageEntity[] Pages);
