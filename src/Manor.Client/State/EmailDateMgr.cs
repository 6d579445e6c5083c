namespace Manor.Client.State;

/// <summary>Reserved for mail state that outlives the mailbox screen; today the screen keeps all of it.</summary>
public sealed class EmailDateMgr : BaseManager<EmailDateMgr>;
