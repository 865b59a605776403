using TestKit;

[assembly: TestCollectionOrderer(LongestFirst.Name, LongestFirst.Assembly)]
