/*
 * Push deactivates a node and queues it under its name; Pull reactivates the one that has waited
 * longest, or notes the lack in the log and returns null.
 */
namespace ThreeDoors.Game;

/// <summary>Keeps spare nodes by name.</summary>
public sealed class PoolManager : SingleClass<PoolManager>
{
    private readonly Dictionary<string, Queue<Node>> poolDict = [];

    public void Push(string name, Node gameObj)
    {
        gameObj.Active = false;
        // Keeps a queue that is already there.
        poolDict.TryAdd(name, []);
        poolDict[name].Enqueue(gameObj);
    }

    public Node? Pull(string name)
    {
        if (poolDict.TryGetValue(name, out var pool) && pool.TryDequeue(out var node))
        {
            node.Active = true;
            return node;
        }

        World.Current.Log.Note("对象池没有对应对象！");
        return null;
    }
}
