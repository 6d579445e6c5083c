namespace Manor.Protocol.Cash;

/// <summary>A past withdrawal. No answer carries one yet, so it has no fields.</summary>
public class hbtxjiluData;
