using Engine.Scene;

namespace Skeleton;

/// <summary>Makes one follower object per bone of the skeleton on its object, nested like the bones.</summary>
public sealed class BoneFollowerHost : Behaviour
{
    private readonly List<BoneFollower> _followers = new();

    public IReadOnlyList<BoneFollower> Followers => _followers;

    /// <summary>Creates the follower objects (once) and answers the root bone's one.</summary>
    public Transform? SpawnHierarchy(bool followRotation = true, bool followScale = true)
    {
        var skeleton = GetComponent<SkeletonComponentBase>();
        if (skeleton?.Data is not { } data)
        {
            return null;
        }

        if (_followers.Count == 0)
        {
            var objects = new Transform[data.Bones.Count];
            foreach (var bd in data.Bones)
            {
                var o = new SceneObject(bd.Name + "[Follower]");
                o.Transform.SetParent(bd.Parent is null ? Transform : objects[bd.Parent.Index], false);
                objects[bd.Index] = o.Transform;
                var f = o.AddComponent<BoneFollower>();
                f.SkeletonComponent = skeleton;
                f.BoneName = bd.Name;
                f.FollowRotation = followRotation;
                f.FollowScale = followScale;
                _followers.Add(f);
            }
        }

        return _followers.Count == 0 ? null : _followers[0].Transform;
    }
}
