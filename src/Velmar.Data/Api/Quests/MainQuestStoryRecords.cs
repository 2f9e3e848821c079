using Velmar.Apis.Story;

namespace Velmar.Apis.Quest.Story;

/// <summary>Begins a stage that is a story part.</summary>
[Request("quest/story/start")]
public sealed partial class StartRequest(int questId);

/// <summary>Ends a stage that is a story part.</summary>
[Request<ResultData>("quest/story/result")]
public sealed partial class ResultRequest(int questId);

/// <summary>The rewards for reading it.</summary>
[ApiRecord]
public sealed partial class ResultData(PartRewardContent[] clearRewardContents);
